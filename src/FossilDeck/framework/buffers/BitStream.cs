namespace Orvel;

/// <summary>
/// A symmetric serializer over a <see cref="Buffer"/>: the same calls write a message when the stream is writing and read it
/// back when it is reading.
/// </summary>
public sealed partial class BitStream(Buffer buffer, bool write) : IDisposable
{
    private const int NoGroup = -1;
    private const byte LongLength = 0xFF;

    private readonly Buffer _buffer = buffer;
    private int _bufferStart = buffer.Length;
    private int _bitIndex = NoGroup;
    private int _bitShift = -1;

    /// <summary>A writing stream over a new buffer.</summary>
    public BitStream(int capacity) : this(new Buffer(capacity), write: true) { }

    /// <summary>A reading stream over the array, which is not copied.</summary>
    public BitStream(byte[] data) : this(new Buffer(data, false), write: false) { }

    public bool isReading { get; set; } = !write;

    public bool isWriting => !isReading;

    public bool DataAvailable => _buffer.Length < _buffer.Capacity;

    /// <summary>Eight bools share one flag byte, least significant bit first, also when other values come between them.</summary>
    public void Serialize(ref bool value)
    {
        if (_bitIndex == NoGroup)
        {
            var index = _buffer.Length;
            byte flags = 0;
            Serialize(ref flags);
            (_bitIndex, _bitShift) = (index, 0);
        }

        var bit = (byte)(1 << _bitShift);
        if (isReading) value = (_buffer[_bitIndex] & bit) != 0;
        else if (value) _buffer[_bitIndex] |= bit;
        if (++_bitShift == 8) ResetBoolFlag();
    }

    public void Serialize(ref byte[] value)
    {
        if (isReading)
        {
            value = _buffer.ReadBytes(ReadLength()).ToArray();
            return;
        }
        WriteLength(value.Length);
        _buffer.WriteBytes(value);
    }

    /// <summary>Reading gives a window over this stream's bytes, not a copy.</summary>
    public void Serialize(ref Buffer value)
    {
        if (isReading)
        {
            value = new Buffer(_buffer.ReadBytes(ReadLength()), false);
            return;
        }
        WriteLength(value.Length);
        _buffer.WriteBuffer(value);
    }

    /// <summary>Writes a 0 byte and returns its index, for <see cref="Poke"/> to fill in later.</summary>
    public int Reserve()
    {
        RequireWriting("Can't reserve space while reading");
        _buffer.WriteByte(0);
        return _buffer.Length - 1;
    }

    public void Poke(int index, byte data)
    {
        RequireWriting("Can't poke while reading");
        _buffer[index] = data;
    }

    /// <summary>Closes the flag byte. Call it on both sides between messages: nothing else but an eighth bool does.</summary>
    public void ResetBoolFlag() => _bitIndex = NoGroup;

    /// <summary>Returns the current message and starts the next.</summary>
    public Buffer Slice()
    {
        RequireWriting("Can't slice while reading");
        var message = _buffer.Slice(_bufferStart);
        _bufferStart = _buffer.Length;
        return message;
    }

    public void Reset()
    {
        _buffer.Reset();
        _bufferStart = 0;
    }

    /// <summary>There is nothing to release; a stream is disposable so that a message can stand in a using block.</summary>
    public void Dispose() { }

    private int ReadLength() => _buffer.ReadByte() is not LongLength and var length ? length : _buffer.ReadUInt16LE();

    private void WriteLength(int length)
    {
        if (length >= ushort.MaxValue) throw new ArgumentException($"Byte array too large for bitstream {length}");
        _buffer.WriteByte((byte)Math.Min(length, LongLength));
        if (length >= LongLength) _buffer.WriteUInt16LE((ushort)length);
    }

    /// <param name="whileReading">The error for a stream that reads.</param>
    private void RequireWriting(string whileReading)
    {
        if (isReading) throw new Exception(whileReading);
    }
}
