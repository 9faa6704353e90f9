/*
 * Reads and writes fixed-width numbers at the buffer's current position. A read passes the bytes
 * from Take to a BinaryPrimitives method, and a write has one fill the span from Claim. The byte
 * order is named in each call, so it does not depend on the machine. The sizeof must match the
 * type of the primitive, because it decides how far the position moves. A number must be read in
 * the order it was written: 258 written as LE and read as BE comes back as 513.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Orvel;

// Numbers in little-endian (LE) and big-endian (BE) order. One that does not fit leaves the position where it was.
public sealed partial class Buffer
{
    /// <summary>
    /// Lowest byte first: 34 12 gives 0x1234, or 4660.
    /// </summary>
    public ushort ReadUInt16LE() => ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public ushort ReadUInt16BE() => ReadUInt16BigEndian(Take(sizeof(ushort)));

    /// <summary>
    /// BitStream also writes its long lengths with this, after a 0xFF marker: a length of 300
    /// becomes FF 2C 01.
    /// </summary>
    public void WriteUInt16LE(ushort value) => WriteUInt16LittleEndian(Claim(sizeof(ushort)), value);

    public void WriteUInt16BE(ushort value) => WriteUInt16BigEndian(Claim(sizeof(ushort)), value);

    /// <summary>
    /// The top bit is the sign, so the bytes FE FF give -2.
    /// </summary>
    public short ReadInt16LE() => ReadInt16LittleEndian(Take(sizeof(short)));

    public short ReadInt16BE() => ReadInt16BigEndian(Take(sizeof(short)));

    public void WriteInt16LE(short value) => WriteInt16LittleEndian(Claim(sizeof(short)), value);

    public void WriteInt16BE(short value) => WriteInt16BigEndian(Claim(sizeof(short)), value);

    public uint ReadUInt32LE() => ReadUInt32LittleEndian(Take(sizeof(uint)));

    public uint ReadUInt32BE() => ReadUInt32BigEndian(Take(sizeof(uint)));

    public void WriteUInt32LE(uint value) => WriteUInt32LittleEndian(Claim(sizeof(uint)), value);

    public void WriteUInt32BE(uint value) => WriteUInt32BigEndian(Claim(sizeof(uint)), value);

    public int ReadInt32LE() => ReadInt32LittleEndian(Take(sizeof(int)));

    public int ReadInt32BE() => ReadInt32BigEndian(Take(sizeof(int)));

    /// <summary>
    /// Negative numbers go out in two's complement: -2 becomes FE FF FF FF.
    /// </summary>
    public void WriteInt32LE(int value) => WriteInt32LittleEndian(Claim(sizeof(int)), value);

    public void WriteInt32BE(int value) => WriteInt32BigEndian(Claim(sizeof(int)), value);

    public ulong ReadUInt64LE() => ReadUInt64LittleEndian(Take(sizeof(ulong)));

    public ulong ReadUInt64BE() => ReadUInt64BigEndian(Take(sizeof(ulong)));

    public void WriteUInt64LE(ulong value) => WriteUInt64LittleEndian(Claim(sizeof(ulong)), value);

    public void WriteUInt64BE(ulong value) => WriteUInt64BigEndian(Claim(sizeof(ulong)), value);

    public long ReadInt64LE() => ReadInt64LittleEndian(Take(sizeof(long)));

    public long ReadInt64BE() => ReadInt64BigEndian(Take(sizeof(long)));

    public void WriteInt64LE(long value) => WriteInt64LittleEndian(Claim(sizeof(long)), value);

    public void WriteInt64BE(long value) => WriteInt64BigEndian(Claim(sizeof(long)), value);

    public float ReadFloatLE() => ReadSingleLittleEndian(Take(sizeof(float)));

    public float ReadFloatBE() => ReadSingleBigEndian(Take(sizeof(float)));

    /// <summary>
    /// Stores the IEEE 754 bit pattern without rounding, so 1.0 becomes 00 00 80 3F.
    /// </summary>
    public void WriteFloatLE(float value) => WriteSingleLittleEndian(Claim(sizeof(float)), value);

    public void WriteFloatBE(float value) => WriteSingleBigEndian(Claim(sizeof(float)), value);

    public double ReadDoubleLE() => ReadDoubleLittleEndian(Take(sizeof(double)));

    public double ReadDoubleBE() => ReadDoubleBigEndian(Take(sizeof(double)));

    public void WriteDoubleLE(double value) => WriteDoubleLittleEndian(Claim(sizeof(double)), value);

    /// <summary>
    /// Sign and exponent come first: 1.0 becomes 3F F0 and six zero bytes.
    /// </summary>
    public void WriteDoubleBE(double value) => WriteDoubleBigEndian(Claim(sizeof(double)), value);
}
