/*
 * Wraps one running hash so that resetting, feeding and finishing can be chained in a single
 * expression. The static factories pair it with a platform or FNV algorithm, and all state lives
 * in that wrapped object, which Implementation hands out uncopied. Call Reset before reusing a
 * digest, because whether finishing clears the state depends on the algorithm.
 */
using System.Security.Cryptography;

namespace Orvel;

/// <summary>A chainable face over one digest algorithm. Not safe for concurrent use.</summary>
public sealed class Digest(IDigestAlgorithm digest)
{
    private readonly IDigestAlgorithm _digest = digest;

    public IDigestAlgorithm Implementation => _digest;

    public int DigestSize => _digest.GetDigestSize();

    public static Digest Sha1() => new(new SystemDigest(HashAlgorithmName.SHA1));

    public static Digest MD5() => new(new SystemDigest(HashAlgorithmName.MD5));

    public static Digest FNV32() => new(new FNV32_Digest());

    public static Digest FNV64() => new(new FNV64_Digest());

    public Digest Reset()
    {
        _digest.Reset();
        return this;
    }

    public Digest Update(byte[] data) => Update(data, 0, data.Length);

    public Digest Update(byte[] data, int offset, int length)
    {
        _digest.BlockUpdate(data, offset, length);
        return this;
    }

    public byte[] Final()
    {
        var hash = new byte[DigestSize];
        _digest.DoFinal(hash, 0);
        return hash;
    }

    /// <summary>
    /// Does not reset first, so bytes fed earlier count too. Hmac relies on this when it feeds the
    /// outer pad and then hashes the inner result.
    /// </summary>
    public byte[] Hash(byte[] data) => Update(data).Final();
}
