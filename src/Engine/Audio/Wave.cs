/*
 * Turns the bytes of a WAV file into one channel of 16-bit samples at the file's own rate. Parse
 * checks the outer header, then has Chunk walk the file once for the format and once for the data,
 * so the two may stand in either order. Input that fails a check ends in a ContentException.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Engine;

/// <summary>The samples of a clip, in one channel.</summary>
internal sealed record Wave(int Rate, short[] Samples)
{
    private const int ChunkHeader = 8;

    /// <summary>Reads a 16-bit PCM WAV file. Several channels are mixed into one.</summary>
    public static Wave Parse(string file, ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith("RIFF"u8) || bytes.Length < 12 || !bytes[8..].StartsWith("WAVE"u8))
            throw new ContentException(file, "this is not a WAV file.");

        var format = Chunk(file, bytes[12..], "fmt "u8);
        if (format is not [1, 0, > 0 and var channels, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..]
            || ReadInt32LittleEndian(format[4..]) <= 0)
            throw new ContentException(file, "only 16-bit PCM can be played.");

        var data = Chunk(file, bytes[12..], "data"u8);
        // Whole division drops an incomplete last frame: 10 bytes of stereo give 2 samples.
        var samples = new short[data.Length / (channels * sizeof(short))];
        // Each part is divided before it is added, so the sum stays within a short: two channels
        // at 32767 give 16383 + 16383 = 32766.
        for (var i = 0; i < samples.Length * channels; i++)
            samples[i / channels] += (short)(ReadInt16LittleEndian(data[(i * sizeof(short))..]) / channels);
        return new Wave(ReadInt32LittleEndian(format[4..]), samples);
    }

    private static ReadOnlySpan<byte> Chunk(string file, ReadOnlySpan<byte> rest, ReadOnlySpan<byte> name)
    {
        // A size that overruns the rest ends the search, so a returned slice is whole.
        while (rest.Length >= ChunkHeader
            && ReadInt32LittleEndian(rest[4..]) is >= 0 and var size && size <= rest.Length - ChunkHeader)
        {
            if (rest.StartsWith(name))
                return rest.Slice(ChunkHeader, size);

            // Chunks begin at even offsets.
            rest = rest[Math.Min(rest.Length, ChunkHeader + size + size % 2)..];
        }

        throw new ContentException(file, "the sound is cut short.");
    }
}
