using System.Security.Cryptography;

namespace Orvel;

/// <summary>The platform's SHA-1 or MD5, both of which work in 64-byte blocks. Finishing resets it.</summary>
internal sealed class SystemDigest(HashAlgorithmName algorithm) : IDigestAlgorithm
{
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(algorithm);

    public string AlgorithmName => algorithm.ToString();

    public int GetDigestSize() => hash.HashLengthInBytes;

    public int GetByteLength() => 64;

    public void Update(byte b) => hash.AppendData(new ReadOnlySpan<byte>(in b));

    public void BlockUpdate(byte[] input, int inOff, int length) => hash.AppendData(input, inOff, length);

    public int DoFinal(byte[] output, int outOff) => hash.GetHashAndReset(output.AsSpan(outOff));

    public void Reset() => hash.GetHashAndReset();
}
