namespace Orvel;

/// <summary>
/// HMAC (RFC 2104) over any <see cref="Digest"/>, keyed once and reusable: <see cref="Final"/> leaves it ready for the next
/// message. Not safe for concurrent use.
/// </summary>
public sealed class Hmac
{
    private readonly byte[] _key;
    private readonly Digest _digest;
    private readonly byte[] innerPad;
    private readonly byte[] outerPad;

    public Hmac(Digest digest, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _digest = digest;
        _key = [.. key];

        // A hashed key must fit the block, and FNV's blocks are single bytes.
        var block = new byte[Math.Max(digest.Implementation.GetByteLength(), DigestSize)];
        (key.Length > block.Length ? digest.Reset().Hash(key) : key).CopyTo(block, 0);
        innerPad = Array.ConvertAll(block, b => (byte)(b ^ 0x36));
        outerPad = Array.ConvertAll(block, b => (byte)(b ^ 0x5C));
        Reset();
    }

    public int DigestSize => _digest.DigestSize;

    public byte[] Key => [.. _key];

    public static Hmac Sha1(byte[] key) => new(Digest.Sha1(), key);

    public static Hmac MD5(byte[] key) => new(Digest.MD5(), key);

    public void Reset() => _digest.Reset().Update(innerPad);

    public void Update(byte[] data) => _digest.Update(data);

    public void Update(byte[] data, int offset, int length) => _digest.Update(data, offset, length);

    public byte[] Final()
    {
        var inner = _digest.Final();
        var mac = _digest.Reset().Update(outerPad).Hash(inner);
        Reset();
        return mac;
    }

    public byte[] Hash(byte[] data)
    {
        Update(data);
        return Final();
    }
}
