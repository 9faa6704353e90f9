using Orvel.Net;

namespace Orvel.Resource;

/// <summary>
/// Knows where the current copy of every resource file lies, and brings it into the cache on request. Downloads may finish
/// on any thread. Locks are taken in one order: this loader's, the bundle manager's, the resource manager's.
/// </summary>
public partial class ResLoader
{
    private readonly Lock loadSyncRoot = new();
    private readonly Dictionary<string, List<ResLoadCallback>> loadingDic = [];
    private string confIdxFile = "";

    public string LocalResUrl { get; private set; } = "";

    public string CacheFolder { get; private set; } = "";

    public DownloadMgr Downloader { get; } = new();

    /// <summary>One of <see cref="ResLoaderStatus"/>.</summary>
    public int Status { get; set; }

    public bool IsReady => Status == ResLoaderStatus.ST_READY;

    public bool IsError => Status < 0;

    public void Start(ResLoaderConfig? conf)
    {
        if (conf is null)
        {
            Log.Error("res load config is null");
            return;
        }

        static string Or(string? given, string fallback) => string.IsNullOrEmpty(given) ? fallback : given;
        confIdxFile = Or(conf.config_index_file, "index.txt");
        LocalResUrl = Or(conf.local_res_url, Path.Combine(Folders.Packaged, "res"));
        CacheFolder = Or(conf.cache_folder, Path.Combine(Folders.Data, "res"));
        TryWrite(CacheFolder, () => Directory.CreateDirectory(CacheFolder));
        Downloader.Start(conf.download_mgr_conf);
        LoadCacheIndex();
        LoadStreamAssetIndex();
        Status = ResLoaderStatus.ST_READY;
    }

    public void Update() => Downloader.Update();

    public void Shutdown() => SaveLocalIndexFile();

    public bool IsResExists(string name) => Find(name) is not null;

    public bool IsResCached(string name) => IsReady && Find(name)?.storage == FileStatus.Cache;

    /// <summary>Empty for an unknown file, and while the loader is not ready.</summary>
    public string GetCachePath(string name) => IsReady && IsResExists(name) ? Path.Combine(CacheFolder, name) : "";

    /// <summary>The path that a bundle is opened from: compressed ones are never copied into the cache.</summary>
    public string GetAssetPath(string bdName) =>
        IsReady && Find(bdName) is { compressed: true } ? Path.Combine(LocalResUrl, bdName) : GetCachePath(bdName);

    /// <summary>Answers once: within the call, unless the file has to be downloaded.</summary>
    public void LoadRes(string name, ResLoadCallback? func)
    {
        if (func is null)
            return;

        if (string.IsNullOrEmpty(name))
            func(name, new ResLoadStatus { status = ResLoadStatus.ST_ILLEAGAL_NAME });
        else if (!IsReady)
            func(name, new ResLoadStatus { status = ResLoadStatus.ST_RESLOADER_NOT_READY, resloaderStatus = Status });
        else if (Find(name) is not { } file)
            func(name, new ResLoadStatus { status = ResLoadStatus.ST_UNKNOWN_RES });
        else if (file.storage == FileStatus.Cache)
            func(name, Available(name));
        else
            AddTask(name, func);
    }

    private static bool TryWrite(string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            Log.Error($"Cannot write {path}: {e.Message}");
            return false;
        }
    }

    private ResLoadStatus Available(string name) => new() { res_path = Path.Combine(CacheFolder, name) };

    private void AddTask(string name, ResLoadCallback func)
    {
        lock (loadSyncRoot)
            loadingDic.Append(name, func);

        switch (Find(name)?.storage)
        {
            case FileStatus.Server:
                Downloader.Download(name, OnDownloadRes);
                break;
            case FileStatus.Stream:
                FetchStreamRes(name);
                break;
            default:
                // A download finished between the caller's test and the filing, so nobody else will answer.
                Log.Error("illeagal cache task");
                Answer(name, Available(name));
                break;
        }
    }

    private void FetchStreamRes(string name)
    {
        var source = Path.Combine(LocalResUrl, name);
        var isStored = File.Exists(source) && Store(name, () => File.ReadAllBytes(source), streamMD5);
        Answer(name, isStored ? Available(name) : new ResLoadStatus { status = ResLoadStatus.ST_RES_NOT_EXIST });
    }

    private void OnDownloadRes(string name, DownloadStatus st)
    {
        // Every request adds this handler to the shared download, and the first call serves them all.
        var isStored = Find(name)?.storage == FileStatus.Cache;
        if (!isStored && st is { status: DownloadStatus.ST_OK, result: { } bytes } && Store(name, () => bytes, serverMD5))
        {
            isStored = true;
            SaveLocalIndexFile();
        }

        Answer(name, isStored ? Available(name) : new ResLoadStatus { status = ResLoadStatus.ST_DOWNLOAD_ERROR });
    }

    private bool Store(string name, Func<byte[]> content, Dictionary<string, string> checksums)
    {
        var target = Path.Combine(CacheFolder, name);
        if (Find(name) is not { } file || (!file.compressed && !TryWrite(target, () => SafeFile.WriteAllBytes(target, content()))))
            return false;

        lock (fsSyncRoot)
        {
            var checksum = checksums.GetValueOrDefault(name, file.checksum);
            fsDic[name] = file with { storage = FileStatus.Cache, checksum = checksum, hasCopy = !file.compressed };
        }

        return true;
    }

    private void Answer(string name, ResLoadStatus status)
    {
        lock (loadSyncRoot)
        {
            if (loadingDic.Remove(name, out var waiting))
                waiting.ForEach(func => func(name, status));
        }
    }
}
