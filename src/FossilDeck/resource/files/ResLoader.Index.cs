using Orvel.Net;

namespace Orvel.Resource;

// The file table and the three indexes that feed it. Within one index the first line of a name counts.
public partial class ResLoader
{
    private readonly Lock indexSyncRoot = new();
    private readonly Lock fsSyncRoot = new();
    private readonly OrderedDictionary<string, FileStatus> fsDic = [];
    private readonly Dictionary<string, string> streamMD5 = [];
    private readonly Dictionary<string, string> serverMD5 = [];

    private string CacheIndexPath => Path.Combine(CacheFolder, confIdxFile);

    public void Clear()
    {
        lock (fsSyncRoot)
            fsDic.Clear();
    }

    public void LoadCacheIndex()
    {
        if (ResFiles.ReadLines(CacheIndexPath) is not { } lines)
        {
            Log.Error("cache index file do not exists");
            return;
        }

        lock (fsSyncRoot)
        {
            foreach (var file in ParseIndex(lines, StringComparison.Ordinal))
            {
                // A test for each file would slow a phone's start too much.
                var isThere = Util.isMobilePlatform || File.Exists(Path.Combine(CacheFolder, file.name));
                fsDic.TryAdd(file.name, file with { storage = isThere ? FileStatus.Cache : FileStatus.Stream, hasCopy = isThere });
            }
        }
    }

    public void LoadStreamAssetIndex()
    {
        var path = Path.Combine(LocalResUrl, "base/bundles/" + confIdxFile);
        if (ResFiles.ReadLines(path) is { } lines)
            MergeIndex(lines, FileStatus.Stream, streamMD5);
        else
            Log.Info("stream asset index file do not exists, path = " + path);
    }

    /// <summary>The finish handler for a download of the server's index.</summary>
    public void OnDownloadIndexFinish(string name, DownloadStatus st)
    {
        switch (st.status)
        {
            case DownloadStatus.ST_ERROR:
                Log.Error("download index failed");
                Status = ResLoaderStatus.ST_ERROR_DOWNLOAD_INDEX_FAILED;
                break;
            case DownloadStatus.ST_CANCEL:
                Log.Error("download index cancelled");
                Status = ResLoaderStatus.ST_ERROR_DOWNLOAD_INDEX_CANCELLED;
                break;
            case DownloadStatus.ST_OK:
                Log.Info("download index finished");
                MergeIndex(System.Text.Encoding.UTF8.GetString(st.result ?? []).Split('\n'), FileStatus.Server, serverMD5);
                Status = ResLoaderStatus.ST_READY;
                break;
        }
    }

    /// <summary>Lists only what lies in the cache folder, because the next start may take every line on trust.</summary>
    public void SaveLocalIndexFile()
    {
        if (confIdxFile.Length == 0)
            return;

        // Held across both steps, so that an older table is never written over a newer one.
        lock (indexSyncRoot)
        {
            List<FileStatus> files;
            lock (fsSyncRoot)
                files = [.. fsDic.Values.Where(file => file.hasCopy)];

            var lines = files.Where(file => File.Exists(Path.Combine(CacheFolder, file.name)))
                .Select(file => new ResIdxLine { name = file.name, checksum = file.checksum, compressed = file.compressed })
                .Select(line => line.ToString());
            if (TryWrite(CacheFolder, () => Directory.CreateDirectory(CacheFolder)))
                ResFiles.WriteLines(CacheIndexPath, lines);
        }
    }

    private static IEnumerable<FileStatus> ParseIndex(string[] lines, StringComparison flagComparison) => lines
        .Select(line => line.Split(',', StringSplitOptions.TrimEntries))
        .Where(fields => fields.Length >= 3 && ResFiles.IsSafeName(fields[0]))
        .Select(fields => new FileStatus(fields[0], fields[2].Equals("true", flagComparison), fields[1]))
        .DistinctBy(file => file.name);

    private void MergeIndex(string[] lines, string storage, Dictionary<string, string> checksums)
    {
        lock (fsSyncRoot)
        {
            foreach (var file in ParseIndex(lines, StringComparison.OrdinalIgnoreCase))
            {
                if (!fsDic.TryGetValue(file.name, out var known))
                    fsDic[file.name] = file with { storage = storage };
                else if (known.checksum != file.checksum)
                    fsDic[file.name] = known with { storage = storage, compressed = file.compressed };
                checksums[file.name] = file.checksum;
            }
        }
    }

    private FileStatus? Find(string? name)
    {
        lock (fsSyncRoot)
            return name is not null && fsDic.TryGetValue(name, out var file) ? file : null;
    }

    /// <param name="storage">Where the current version is to be had.</param>
    /// <param name="hasCopy">The cache folder holds the file with this checksum, be it the current version or not.</param>
    private sealed record FileStatus(string name, bool compressed, string checksum, string storage = "", bool hasCopy = false)
    {
        public const string Cache = "cache";
        public const string Stream = "stream";
        public const string Server = "server";
    }
}
