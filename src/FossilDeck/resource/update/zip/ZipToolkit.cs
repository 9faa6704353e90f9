/*
 * Unpacks zip archives to disk, writes a folder's files into a new archive, and packs byte arrays
 * in the zlib format. Whole-archive extraction goes through FilesOf, which vets names with
 * TargetOf and RefuseClashes and yields one file at a time, and then Extract, which writes and
 * verifies it. The class keeps no state, and handlers run on the extracting thread. A missing
 * archive is reported or logged; other failures are thrown, except in the overload that takes an
 * object, which hands them to the job's handler.
 */
using System.Diagnostics;
using System.IO.Compression;

namespace Orvel;

/// <summary>
/// Extracts and writes zip archives. No entry is written outside the target folder. A damaged archive raises
/// <see cref="InvalidDataException"/>; errors of the file system reach the caller too.
/// </summary>
public static class ZipToolkit
{
    private const int BlockSize = 2048;
    private const string MissingArchive = "Cannot find file zipFilename";

    public static void UnZipToFolder(string zipFilename, string outPath, UnZipCompletedHandler? handler)
    {
        if (!File.Exists(zipFilename))
        {
            handler?.Invoke(zipFilename, Result(ZipStatus.ZS_ERROR, zipFilename, outPath, MissingArchive));
            Log.Error($"the pck file of zipFilename : {zipFilename}, not exist!");
            return;
        }

        var started = Stopwatch.GetTimestamp();
        using (var archive = ZipFile.OpenRead(zipFilename))
        {
            // Summed as double because a long sum is checked and would throw on absurd declared
            // sizes. With entries of 300 and 100 bytes, 50 bytes into the second give (300 + 50) /
            // 400 = 0.875.
            var total = archive.Entries.Sum(entry => (double)entry.Length);
            var before = 0L;
            foreach (var (entry, target) in FilesOf(archive, outPath))
            {
                // An empty entry never calls back, so the division by entry.Length has no zero
                // divisor.
                Extract(entry, target, written => handler?.Invoke(zipFilename, new ZipResult
                {
                    zs = ZipStatus.ZS_PROGRESS,
                    name = entry.FullName,
                    outPath = outPath,
                    progress = (float)written / entry.Length,
                    archiveProgress = (float)((before + written) / total),
                }));
                before += entry.Length;
            }
        }

        handler?.Invoke(zipFilename, Result(ZipStatus.ZS_OK, zipFilename, outPath));
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Log.Error(FormattableString.Invariant($"ZipToolkit------> fileName={zipFilename}, Span.TotalSeconds :{seconds}"));
    }

    /// <summary>Extracts without reports, and leaves files that exist already as they are.</summary>
    public static void UnZipToFolder(string zipFilename, string outPath)
    {
        if (!File.Exists(zipFilename))
        {
            Log.Info(MissingArchive);
            return;
        }

        using var archive = ZipFile.OpenRead(zipFilename);
        // The filter is lazy: each file is looked for only when its turn comes, so of two entries
        // with the same target the first is kept. The overload with a handler overwrites instead,
        // and the last one stays.
        foreach (var (entry, target) in FilesOf(archive, outPath).Where(file => !File.Exists(file.Target)))
            Extract(entry, target);
    }

    /// <summary>Carries out a <see cref="ZipFileEntry"/>; whatever goes wrong is reported to its handler.</summary>
    public static void UnZipToFolder(object? obj)
    {
        if (obj is not ZipFileEntry job)
            return;

        // UnZipToFolderAsync runs this as a thread's body, where an uncaught exception would end
        // the process.
        try
        {
            UnZipToFolder(job.srcPath, job.outPath, job.handler);
        }
        catch (Exception e)
        {
            job.handler?.Invoke(job.srcPath, Result(ZipStatus.ZS_ERROR, job.srcPath, job.outPath, e.Message));
        }
    }

    public static void UnZipToFolderAsync(string zipFilename, string outPath, UnZipCompletedHandler? handler) =>
        new Thread(UnZipToFolder) { IsBackground = true }
            .Start(new ZipFileEntry { srcPath = zipFilename, outPath = outPath, handler = handler });

    /// <summary>Extracts one entry into the folder <paramref name="outPath"/>.</summary>
    public static void UnZipEntryToFile(string zipFilename, string zipEntryName, string outPath)
    {
        if (!File.Exists(zipFilename))
        {
            Log.Info("DEBUG:UnZipEntryToFile, cannot find file " + zipFilename);
            return;
        }

        using var archive = ZipFile.OpenRead(zipFilename);
        // Three cases count as no entry: the name is absent, it leads out of outPath, or it
        // denotes a folder.
        if (archive.GetEntry(zipEntryName) is not { } entry || TargetOf(entry, outPath) is not { } target
            || Path.EndsInDirectorySeparator(target))
        {
            Log.Info("DEBUG:UnZipEntryToFile, no such entry " + zipEntryName);
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        Extract(entry, target);
        Log.Info($"DEBUG:UnZipEntryToFile, extracted {zipEntryName} to {target}");
    }

    /// <summary>Writes the files that lie directly in a folder into a new archive.</summary>
    public static void ZipFolder(string path, string outFilename)
    {
        if (!Directory.Exists(path))
        {
            Log.Info("Cannot find directory path");
            return;
        }

        // An archive already at outFilename may lie in this very folder. It must not be packed
        // into itself, and full paths on both sides make the two names comparable.
        var files = Directory.GetFiles(Path.GetFullPath(path)).Except([Path.GetFullPath(outFilename)]);
        using var archive = new ZipArchive(File.Create(outFilename), ZipArchiveMode.Create);
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            using var source = File.OpenRead(file);
            // Each entry is closed before the next is created, since an archive in Create mode
            // allows one open entry at a time.
            using var entry = archive.CreateEntry(Path.GetFileName(file), CompressionLevel.SmallestSize).Open();
            source.CopyTo(entry);
        }
    }

    public static byte[] CompressBytes(byte[] input)
    {
        using var output = new MemoryStream();
        // The stream must be closed before ToArray, as closing writes the last block and the
        // checksum. ToArray still works on the MemoryStream that is closed with it.
        using (var deflate = new ZLibStream(output, CompressionLevel.SmallestSize))
            deflate.Write(input);
        return output.ToArray();
    }

    public static byte[] UncompressBytes(byte[] input)
    {
        using var output = new MemoryStream();
        using (var inflate = new ZLibStream(new MemoryStream(input), CompressionMode.Decompress))
            inflate.CopyTo(output);
        return output.ToArray();
    }

    private static ZipResult Result(ZipStatus status, string name, string outPath, string message = "") =>
        new() { zs = status, name = name, outPath = outPath, message = message };

    /// <summary>The file entries with their places, in archive order. Folders are created on the way.</summary>
    private static IEnumerable<(ZipArchiveEntry Entry, string Target)> FilesOf(ZipArchive archive, string outPath)
    {
        Directory.CreateDirectory(outPath);
        // Checked over all names before the first file is written, so a clash leaves no extracted
        // files behind.
        RefuseClashes([.. archive.Entries.Select(entry => TargetOf(entry, outPath)).OfType<string>()]);
        foreach (var entry in archive.Entries)
        {
            if (TargetOf(entry, outPath) is not { } target)
                continue;

            // For a folder entry the target ends in a separator, so GetDirectoryName gives the
            // folder itself and this line creates it.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (!Path.EndsInDirectorySeparator(target))
                yield return (entry, target);
        }
    }

    /// <summary>The file system would refuse them too, but with an error that looks like the disk's fault.</summary>
    private static void RefuseClashes(HashSet<string> targets)
    {
        // Walks up from each target. With /out/a and /out/a/b, the parent of the second is /out/a,
        // which is in the set, so it throws. A folder entry is held as /out/a/ and does not match.
        foreach (var target in targets)
        {
            for (var folder = Path.GetDirectoryName(target); folder is not null; folder = Path.GetDirectoryName(folder))
            {
                if (targets.Contains(folder))
                    throw new InvalidDataException($"The archive has both a file and a folder named {Path.GetFileName(folder)}.");
            }
        }
    }

    /// <summary>Where the entry belongs, or null when its name leads out of the folder on any platform.</summary>
    private static string? TargetOf(ZipArchiveEntry entry, string outPath)
    {
        // Backslashes become slashes first, so that ..\x is judged alike on every platform.
        var name = entry.FullName.Replace('\\', '/');
        if (name is [] or ['/', ..] || name.AsSpan().ContainsAny(':', '\0'))
            return null;

        // The closing separator matters: for /out/, the name ../outer/x resolves to /outer/x,
        // which would pass a test against /out alone.
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outPath)) + Path.DirectorySeparatorChar;
        var target = Path.GetFullPath(name, root);
        return target.StartsWith(root, StringComparison.Ordinal) ? target : null;
    }

    private static void Extract(ZipArchiveEntry entry, string target, Action<long>? onWritten = null)
    {
        using var source = entry.Open();
        using var file = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024);
        Span<byte> block = stackalloc byte[BlockSize];
        var (crc, written) = (0u, 0L);
        // A read may return less than a full block; only zero marks the end.
        for (int count; (count = source.Read(block)) > 0;)
        {
            file.Write(block[..count]);
            crc = Crc32.Append(crc, block[..count]);
            written += count;
            // Data beyond the declared length goes unreported, which keeps the reported fractions
            // at 1 or below.
            if (written <= entry.Length)
                onWritten?.Invoke(written);
        }

        // The declared size and CRC can be compared only after the last byte, so the bad file is
        // already on disk when this throws; MultiThreadUnZiper then discards its work folder.
        if (written != entry.Length || crc != entry.Crc32)
            throw new InvalidDataException($"The entry {entry.FullName} is damaged.");

        // The file is about to be renamed over a good one, which must not happen before its bytes are on the disk.
        file.Flush(flushToDisk: true);
    }
}
