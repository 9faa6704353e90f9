using System.Text;

namespace Engine;

/// <summary>Replaces a file whole or not at all: write beside it, flush, rename. Makes the folder if it is missing.</summary>
public static class SafeFile
{
    internal static bool FlushesToDisk { get; set; } = true;

    /// <summary>Whether an exception is the disk's doing (full, gone, forbidden) rather than a mistake in the code.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, FlushesToDisk);

    internal static void Write(string path, ReadOnlySpan<byte> bytes, bool flush)
    {
        var draft = Path.GetFullPath(path) + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(draft)!);
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(bytes);
                file.Flush(flush);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception) && File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }
}
