/*
 * Writes samples as a WAV file, header first, replacing any file at that path.
 */
namespace Workbench.Art.Sounds;

internal static class WaveFile
{
    /// <summary>Writes 16-bit mono PCM.</summary>
    public static void Write(string path, int rate, short[] samples)
    {
        // The types matter: they choose the Write overload, and so whether a header field takes
        // two bytes or four.
        const short Pcm = 1, Channels = 1, BytesPerSample = 2, BitsPerSample = 16;
        // The 36 bytes are "WAVE" (4), the format chunk with its heading (8 + 16) and the data
        // chunk's heading (8).
        const int FormatSize = 16, HeaderSizeAfterLength = 36;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using BinaryWriter file = new(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderSizeAfterLength + samples.Length * BytesPerSample);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(rate);
        file.Write(rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(samples.Length * BytesPerSample);
        foreach (var sample in samples)
            file.Write(sample);
    }
}
