using System.Security.Cryptography;

namespace Orvel;

/// <summary>
/// A window of fixed capacity over a byte array, with one position that reads and writes both advance. Slices share the
/// array. Every index is an index into the window.
/// </summary>
public sealed partial class Buffer
{
    private readonly byte[] _buffer;
    private readonly int _offset;
    private int _capacity;
    private int _length;

    public Buffer(int capacity) : this(new byte[capacity], false) { }

    /// <param name="setLength">Whether the window counts as written, with the position at its end.</param>
    public Buffer(byte[] bytes, bool setLength) : this(new ArraySegment<byte>(bytes), setLength) { }

    /// <inheritdoc cref="Buffer(byte[], bool)"/>
    public Buffer(ArraySegment<byte> segment, bool setLength)
    {
        _buffer = segment.Array ?? [];
        _offset = segment.Offset;
        _capacity = segment.Count;
        _length = setLength ? segment.Count : 0;
    }

    /// <summary>The position: for a buffer being written, the number of bytes written.</summary>
    public int Length => _length;

    public int Capacity => _capacity;

    private ArraySegment<byte> Window => new(_buffer, _offset, _capacity);

    // A failed single-byte operation leaves the position past the window; what lies there is not this buffer's to show.
    private ArraySegment<byte> Written => Window.Slice(0, Math.Min(_length, _capacity));

    public byte this[int index]
    {
        get => Window.AsSpan()[index];
        set
        {
            if (index >= _capacity) throw new IndexOutOfRangeException("Buffer Overflow");
            Window.AsSpan()[index] = value;
        }
    }

    public void Reset() => _length = 0;

    public override string ToString() => $"[Buffer: Length={_length}, Capacity={_capacity}, Offset={_offset}]";

    public string ToHexString() => Encoding.ToHexString(_buffer, _offset, Written.Count);

    public ArraySegment<byte> ToArraySegment(bool all) => all ? Window : Written;

    public Buffer Slice(int start, int end, bool setLength) => new(Window.Slice(start, end - start), setLength);

    public Buffer Slice(int start = 0) => Slice(start, _length, true);

    /// <summary>A reader over the bytes written.</summary>
    public Buffer Clone() => Slice(0, _length, false);

    public Buffer Remaining() => Slice(_length, _capacity, false);

    public void WriteByte(byte value) => this[_length++] = value;

    public byte ReadByte() => this[_length++];

    public void WriteBytes(byte[] array) => array.CopyTo(Claim(array.Length));

    /// <summary>The next bytes, shared and not copied.</summary>
    public ArraySegment<byte> ReadBytes(int count)
    {
        if (count > _capacity - _length)
            throw DoesNotFit($"ReadBytes buffer underun length: {_length} count:{count} capacity{_capacity}");
        return Advance(count);
    }

    public void WriteBuffer(Buffer other)
    {
        for (int i = 0, count = other.Length; i < count; i++) WriteByte(other[i]);
    }

    /// <summary>UTF-8 and a closing 0 byte.</summary>
    public void WriteString(string? value)
    {
        WriteBytes(Encoding.GetBytes(value));
        WriteByte(0);
    }

    /// <summary>Up to the next 0 byte or, without one, to the end of the window.</summary>
    public string ReadString()
    {
        var rest = Window.Slice(_length);
        var count = rest.AsSpan().IndexOf((byte)0) is >= 0 and var end ? end : rest.Count;
        _length += count + 1;
        return Encoding.GetString(_buffer, rest.Offset, count);
    }

    /// <summary>The 32-bit FNV-1 hash of the bytes written.</summary>
    public int Digest() => Hash.FNV32(_buffer, _offset, Written.Count, Hash.HASH_INIT_32);

    /// <summary>Appends the MAC of the bytes written.</summary>
    public void Sign(Hmac hmac)
    {
        hmac.Update(_buffer, _offset, Written.Count);
        WriteBytes(hmac.Final());
    }

    /// <summary>Whether the window ends in the MAC of what comes before it. If so, it shrinks to the message alone.</summary>
    public bool Verify(Hmac hmac)
    {
        var messageLength = _capacity - hmac.DigestSize;
        if (messageLength < 0) return false;

        hmac.Update(_buffer, _offset, messageLength);
        if (!CryptographicOperations.FixedTimeEquals(hmac.Final(), Window.Slice(messageLength))) return false;
        _capacity = messageLength;
        return true;
    }

    private Span<byte> Claim(int count) =>
        count <= _capacity - _length
            ? Advance(count)
            : throw DoesNotFit($"WriteBytes buffer overflow length: {_length} count:{count} capacity{_capacity}");

    private ReadOnlySpan<byte> Take(int count) =>
        count <= _capacity - _length ? Advance(count) : throw new IndexOutOfRangeException("Buffer Underrun");

    private ArraySegment<byte> Advance(int count)
    {
        var bytes = Window.Slice(_length, count);
        _length += count;
        return bytes;
    }

    private static ArgumentOutOfRangeException DoesNotFit(string message) => new(null, message);
}
