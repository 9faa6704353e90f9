using System.Buffers.Binary;

namespace Orvel;

/// <summary>64-bit FNV-1 as a digest, little-endian. It keeps running after <see cref="DoFinal"/> until it is reset.</summary>
public sealed class FNV64_Digest : IDigestAlgorithm
{
    private ulong _hash = Hash.HASH_INIT_64;

    public string AlgorithmName => "FVN64";

    public int GetDigestSize() => sizeof(ulong);

    public int GetByteLength() => 1;

    public void Update(byte b) => _hash = Hash.Step(_hash, b);

    public void BlockUpdate(byte[] input, int inOff, int length)
    {
        for (var i = 0; i < length; i++) Update(input[inOff + i]);
    }

    public int DoFinal(byte[] output, int outOff)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(output.AsSpan(outOff), _hash);
        return sizeof(ulong);
    }

    public void Reset() => _hash = Hash.HASH_INIT_64;
}
