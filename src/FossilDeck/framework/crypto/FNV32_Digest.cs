using System.Buffers.Binary;

namespace Orvel;

/// <summary>32-bit FNV-1 as a digest, little-endian. It keeps running after <see cref="DoFinal"/> until it is reset.</summary>
public sealed class FNV32_Digest : IDigestAlgorithm
{
    private uint _hash = Hash.HASH_INIT_32;

    public string AlgorithmName => "FVN32";

    public int GetDigestSize() => sizeof(uint);

    public int GetByteLength() => 1;

    public void Update(byte b) => _hash = Hash.Step(_hash, b);

    public void BlockUpdate(byte[] input, int inOff, int length)
    {
        for (var i = 0; i < length; i++) Update(input[inOff + i]);
    }

    public int DoFinal(byte[] output, int outOff)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(outOff), _hash);
        return sizeof(uint);
    }

    public void Reset() => _hash = Hash.HASH_INIT_32;
}
