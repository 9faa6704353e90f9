/*
 * Makes test data and turns folders back into something comparable. Text and Noise produce file
 * contents, Zip packs named contents into an archive, and Write lays such pairs out in a folder.
 * Read gathers a folder into the same pairs, which Describe turns into sorted lines for
 * comparison.
 */
using System.IO.Compression;
using System.Text;

namespace TestSupport;

/// <summary>Builds zip archives, and reads folders back for comparison.</summary>
public static class TestPackage
{
    public static byte[] Text(params string[] lines) => Encoding.UTF8.GetBytes(string.Concat(lines.Select(line => line + "\n")));

    /// <summary>
    /// The same length and seed give the same bytes again.
    /// </summary>
    public static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Entries are stored as they are, so a test can damage one by changing a byte.</summary>
    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var buffer = new MemoryStream();
        // The archive writes its directory of entries only when disposed, so this block must end
        // before the buffer is read. ToArray still works on the buffer that the archive has closed
        // by then.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    public static void Write(string folder, params (string Name, byte[] Bytes)[] files)
    {
        foreach (var (name, bytes) in files)
        {
            // A name may hold subfolders, as in "a/b.txt", which WriteAllBytes would not create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, name))!);
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }

    /// <summary>
    /// Forward slashes and ordinal order keep the result independent of the platform and of the
    /// order of listing.
    /// </summary>
    public static (string Name, byte[] Bytes)[] Read(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => (Name: Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes(file)))
            .OrderBy(file => file.Name, StringComparer.Ordinal),
    ];

    /// <summary>One readable line for each file: short files by their text, long ones by their digest.</summary>
    public static string[] Describe(IEnumerable<(string Name, byte[] Bytes)> files) =>
    [
        .. files.Select(file => $"{file.Name} = " + (file.Bytes.Length < 1000
            ? Encoding.UTF8.GetString(file.Bytes).ReplaceLineEndings(" ").Trim()
            : Md5(file.Bytes))).Order(StringComparer.Ordinal),
    ];

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
}
