namespace Orvel;

/// <summary>A running hash, as <see cref="Digest"/> and <see cref="Hmac"/> need it.</summary>
public interface IDigestAlgorithm
{
    string AlgorithmName { get; }

    int GetDigestSize();

    /// <summary>The length of the blocks that the algorithm works in.</summary>
    int GetByteLength();

    void Update(byte b);

    void BlockUpdate(byte[] input, int inOff, int length);

    /// <summary>Writes the hash and returns its length.</summary>
    int DoFinal(byte[] output, int outOff);

    void Reset();
}
