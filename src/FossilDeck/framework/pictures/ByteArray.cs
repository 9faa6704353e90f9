namespace Orvel;

/// <summary>The growing output of <see cref="JPGEncoder"/>.</summary>
public sealed class ByteArray
{
    private readonly List<byte> _bytes = new(40960);

    public void writeByte(byte value) => _bytes.Add(value);

    public byte[] GetAllBytes() => [.. _bytes];
}
