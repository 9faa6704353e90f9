/*
 * Computes 32-bit and 64-bit FNV-1 by folding the input through Step one byte at a time, from a
 * caller's starting value or the standard one. The FNV digests share the same Step and constants.
 */
namespace Orvel;

/// <summary>FNV-1 hashes (multiply, then XOR; not FNV-1a). The results are the hash bits read as signed numbers.</summary>
public static class Hash
{
    public const ulong HASH_PRIME_64 = 0x100000001B3;
    public const ulong HASH_INIT_64 = 0xCBF29CE484222325;
    public const uint HASH_PRIME_32 = 0x01000193;
    public const uint HASH_INIT_32 = 0x811C9DC5;

    public static int FNV32(byte[] data, int offset, int count, uint init)
    {
        var hash = init;
        for (var i = 0; i < count; i++) hash = Step(hash, data[offset + i]);
        // Only reinterprets the bits: with no input, the default start 0x811C9DC5 comes back as
        // -2128831035.
        return (int)hash;
    }

    public static int FNV32(byte[] data, uint init) => FNV32(data, 0, data.Length, init);

    public static int FNV32(string? data, uint init = HASH_INIT_32) => FNV32(Encoding.GetBytes(data), init);

    public static int StringHash(string? data) => FNV32(data);

    public static long FNV64(byte[] data, ulong init) => (long)data.Aggregate(init, Step);

    /// <summary>
    /// The product must wrap at 32 bits, which needs unchecked arithmetic.
    /// </summary>
    internal static uint Step(uint hash, byte value) => (hash * HASH_PRIME_32) ^ value;

    internal static ulong Step(ulong hash, byte value) => (hash * HASH_PRIME_64) ^ value;
}
