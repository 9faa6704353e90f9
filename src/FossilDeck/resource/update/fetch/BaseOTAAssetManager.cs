using Orvel.Resource;

namespace Orvel;

/// <summary>Gets packages over the air, doing for each only what is left to do: download it, unpack it, or nothing.</summary>
public class BaseOTAAssetManager : Singleton<BaseOTAAssetManager>
{
    private int _loadingCount;

    public static string OTA_AssetBundle_Url => "";

    public ResumableFileDownloader Downloader { get; } = new();

    /// <summary>Whether a request of a show-loading type is open.</summary>
    public bool IsLoading => _loadingCount > 0;

    public static bool IsResumeDownload(OTADownloaderType type) => type.IsResumable;

    /// <summary>
    /// Fetches the package that holds an asset, unless the asset is here already, and then loads the asset.
    /// When the package cannot be had the listener is told <see cref="ResLoadStatus.ST_DOWNLOAD_ERROR"/>.
    /// </summary>
    public virtual void GetAsset(string assetName, string? url, int version, AssetLoadListener callback, OTADownloaderType type)
    {
        if (PackageUrl.FileName(url) is not { } fileName)
            HDebug.LogError(PackageUrl.Complaint(url));
        else if (IsLocalExistAsset(assetName))
            Load();
        else if (string.IsNullOrEmpty(PckChecker.Get().CacheResFolder))
            Log.Error("Cache Res Folder is null!");
        else
            Fetch(fileName, url!, type, Load, _ => callback.Invoke([assetName, null, ResLoadStatus.ST_DOWNLOAD_ERROR]));

        void Load() => ResMgr.Get().GetAssetAsync(assetName, callback);
    }

    /// <summary>
    /// Fetches and applies every package. <paramref name="callback"/> runs when all are applied;
    /// <paramref name="failed"/> runs instead, once, when the first of them fails.
    /// </summary>
    public virtual void GetAssetList(IReadOnlyList<string?> urlList, int version, Action? callback, OTADownloaderType type,
        Action<UpdateFailure>? failed = null)
    {
        var remaining = urlList.Count;
        var hasFailed = false;
        if (remaining == 0)
            callback?.Invoke();

        foreach (var url in urlList.TakeWhile(_ => !hasFailed))
        {
            if (PackageUrl.FileName(url) is not { } fileName)
            {
                Log.Error(PackageUrl.Complaint(url));
                Fail(new UpdateFailure(UpdateFault.Refused, PackageUrl.Complaint(url)));
            }
            else if (PckChecker.Get().IsLocalPckNeedUpdate(fileName))
            {
                Fetch(fileName, url!, type, CountDone, Fail);
            }
            else
            {
                // A run that was cut off just after applying the package did not get to this.
                ResFiles.Discard(LocalPath(fileName));
                UnZipperQueueChecker.Get().RemoveQueueFlag(fileName);
                CountDone();
            }
        }

        void CountDone()
        {
            if (--remaining == 0)
                callback?.Invoke();
        }

        void Fail(UpdateFailure failure)
        {
            if (!Interlocked.Exchange(ref hasFailed, true))
                failed?.Invoke(failure);
        }
    }

    public virtual void OnApplicationResume(bool isPause) => Downloader.OnApplicationResume(isPause);

    /// <summary>Gives up every download and every package that waits to be unpacked, without calling anybody.</summary>
    public void CancelAll()
    {
        Downloader.CancelAll();
        PckChecker.Get().ziper.CancelAll();
        _loadingCount = 0;
    }

    public bool IsLocalExistAsset(string assetName) => ResMgr.Get().ResIdxMap.HasRes(assetName);

    public void CheckShowLoading(OTADownloaderType type, object? param)
    {
        if (type.ShowsLoading)
            _loadingCount++;
    }

    public void CheckHideLoading(OTADownloaderType type)
    {
        if (type.ShowsLoading)
            _loadingCount--;
    }

    private static string LocalPath(string fileName) => Path.Combine(PckChecker.Get().DownloadFolder, fileName);

    private void Fetch(string fileName, string url, OTADownloaderType type, Action done, Action<UpdateFailure> failed)
    {
        CheckShowLoading(type, null);
        var checker = PckChecker.Get();
        var path = LocalPath(fileName);
        var isDownloaded = File.Exists(path) && !DownloadChecker.Get().Contains(fileName);
        if (isDownloaded && ResIdxToolkit.IsPackage(fileName) && checker.IsLocalPckNeedUpdate(fileName))
            checker.ziper.ExecuteUnZip(path, OnDone, null, ZipThreadType.ONE, OnFailed);
        else
            Downloader.Request(fileName, url, 1, OnDone, type, OnFailed);

        void OnDone(object job)
        {
            CheckHideLoading(type);
            done();
        }

        void OnFailed(UpdateFailure failure)
        {
            CheckHideLoading(type);
            failed(failure);
        }
    }
}
