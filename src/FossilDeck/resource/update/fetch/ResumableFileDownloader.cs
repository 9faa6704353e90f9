using Orvel.Resource;

namespace Orvel;

/// <summary>
/// Downloads packages into the cache and hands them to the unpacker: in ranges that survive an error, a pause or a
/// restart, or for the types that do not resume as one stream. Main thread only.
/// </summary>
public partial class ResumableFileDownloader
{
    private const int _cacheSize = 0x100000;
    private const float RetryDelay = 0.3f;
    private const float LongestRetryDelay = 30;

    private readonly OrderedDictionary<string, DownloadingFileInfo> _DownloadInfoDict = [];
    private readonly HashSet<HttpExchange> _retryRequestSet = [];
    private readonly DownloaderEvent _downloaderEvent = new(DownloaderEvent.EventName);

    /// <summary>
    /// A download that the player is watching has lost its connection. It waits for <see cref="ResumeDownload"/> or
    /// <see cref="CancelAll"/>.
    /// </summary>
    public bool IsShowRetryConfirmDialog => _retryRequestSet.Count > 0;

    /// <summary>The download of that name, while it is in progress.</summary>
    public DownloadingFileInfo? Find(string fileName) => _DownloadInfoDict.GetValueOrDefault(fileName);

    /// <summary>
    /// Starts a download, or joins the one of that name. It ends in <paramref name="action"/> once the package is
    /// applied, or else in <paramref name="failed"/>.
    /// </summary>
    public void Request(string fileName, string url, int version, Action<object>? action, OTADownloaderType type,
        Action<UpdateFailure>? failed = null)
    {
        if (Find(fileName) is { } running)
        {
            running.Done += action;
            running.Failed += failed;
            return;
        }

        if (!PackageUrl.IsPlainName(fileName))
        {
            Log.Error(PackageUrl.Complaint(url));
            failed?.Invoke(new UpdateFailure(UpdateFault.Refused, PackageUrl.Complaint(url)));
            return;
        }

        var savePath = Path.Combine(PckChecker.Get().DownloadFolder, fileName);
        var download = new DownloadingFileInfo(fileName, savePath, type, url, version) { Done = action, Failed = failed };
        _DownloadInfoDict.Add(fileName, download);
        if (DownloadChecker.Get().AddToPckFile(fileName))
            ResumeRetryRequest(download);
        else
            LogAndFail(download, UpdateFault.Disk, "Cannot write " + DownloadChecker.DOWNLOAD_FLAG_FILE);
    }

    public virtual void OnApplicationResume(bool isPause)
    {
        if (isPause)
            AboutDownload();
        else
            ResumeDownload();
    }

    /// <summary>Aborts the requests in flight. Their downloads stay known.</summary>
    public void AboutDownload()
    {
        foreach (var download in _DownloadInfoDict.Values)
            download.request?.Abort();
    }

    /// <summary>Sends every download again, from its stored position.</summary>
    public void ResumeDownload()
    {
        foreach (var download in _DownloadInfoDict.Values.ToArray())
        {
            // One that fails to start may have the others cancelled.
            if (Find(download.fileName) == download)
                ResumeRetryRequest(download);
        }
    }

    /// <summary>Gives up every download without calling anybody. What has been fetched is kept for the next try.</summary>
    public void CancelAll()
    {
        foreach (var download in _DownloadInfoDict.Values.ToArray())
            Abandon(download);
    }

    /// <summary>Drops the download's request, if it has one, and sends a new one from the stored position.</summary>
    private void ResumeRetryRequest(DownloadingFileInfo download) => OnDisk(download, () =>
    {
        DropRequest(download);
        if (download.downloadType.IsResumable)
        {
            download.File.Reconcile();
            SendRange(download, download.File.Length == 0 ? HttpMethod.Head : HttpMethod.Get);
        }
        else
        {
            download.File.Delete();
            Send(download, new HttpExchange(download.url)
            {
                FragmentSize = _cacheSize,
                FragmentArrived = OnNormalDownload,
                Ended = OnNormalDownload,
            });
        }
    });

    private void SendRange(DownloadingFileInfo download, HttpMethod method) => Send(download, new HttpExchange(download.url)
    {
        Method = method,
        Range = new ByteRange(download.File.Length, download.File.Length + _cacheSize),
        Ended = OnResumeDownload,
    });

    private void Send(DownloadingFileInfo download, HttpExchange request)
    {
        request.BypassCaches = true;
        request.Progressed = OnDownloadProgress;
        download.request = request;
        request.Send();
    }

    private void DropRequest(DownloadingFileInfo download)
    {
        if (download.request is not { } request)
            return;

        download.request = null;
        _retryRequestSet.Remove(request);
        request.Abort();
    }

    /// <summary>Null for a request that has been given up or replaced.</summary>
    private DownloadingFileInfo? DownloadOf(HttpExchange request) =>
        _DownloadInfoDict.Values.FirstOrDefault(download => download.request == request);

    private IEnumerator<Wait> ShowRetryConfirmDialog(HttpExchange req, float delay)
    {
        yield return Wait.Seconds(delay);
        if (DownloadOf(req) is not { } download)
            yield break;

        if (IsShowLoadView(download.fileName))
            _retryRequestSet.Add(req);
        else
            ResumeRetryRequest(download);
    }

    /// <summary>
    /// How long a failed download waits before it is sent again. Each failure in a row that brought no byte doubles the
    /// pause, up to a ceiling, so that a server that keeps failing is not asked three times a second for ever. Only a
    /// failure beyond the furthest point yet starts again from the shortest: a stream begins anew at each try, so a link
    /// that drops at varying points would otherwise seem to make progress every other time. A player who is watching is
    /// asked after the shortest pause.
    /// </summary>
    private static float PauseAfterFailure(DownloadingFileInfo download)
    {
        var length = download.File.Length;
        download.FailuresInARow = length > download.FurthestAtFailure ? 1 : download.FailuresInARow + 1;
        download.FurthestAtFailure = Math.Max(download.FurthestAtFailure, length);
        return download.downloadType.ShowsLoading
            ? RetryDelay
            : Math.Min(RetryDelay * MathF.Pow(2, download.FailuresInARow - 1), LongestRetryDelay);
    }

    private bool IsShowLoadView(string fileName) => Find(fileName) is { downloadType.ShowsLoading: true };

    private void OnCompletedDownload(DownloadingFileInfo download)
    {
        download.File.ForgetPosition();
        ClearDownloadFinish(download.fileName);
        if (ResIdxToolkit.IsPackage(download.fileName))
        {
            PckChecker.Get().ziper.ExecuteUnZip(download.fileName, download.Done, null, ZipThreadType.ONE, download.Failed);
            return;
        }

        const string notAPackage = "Not support uncompress bundles(.pck) now!";
        Log.Error(notAPackage);
        download.Failed?.Invoke(new UpdateFailure(UpdateFault.Refused, notAPackage));
    }

    private void ClearDownloadFinish(string filename)
    {
        DownloadChecker.Get().RemovePckInFlagFile(filename);
        _DownloadInfoDict.Remove(filename);
    }

    private void OnDisk(DownloadingFileInfo download, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            Log.Error($"Cannot write {download.savePath}: {e.Message}");
            Fail(download, UpdateFault.Disk, e.Message);
        }
    }

    private void Fail(DownloadingFileInfo download, UpdateFault fault, string detail)
    {
        Abandon(download);
        download.Failed?.Invoke(new UpdateFailure(fault, detail));
    }

    private void LogAndFail(DownloadingFileInfo download, UpdateFault fault, string detail)
    {
        Log.Error(detail);
        Fail(download, fault, detail);
    }

    /// <summary>A partial file stays listed as unfinished, or the next try would take it for a whole package.</summary>
    private void Abandon(DownloadingFileInfo download)
    {
        DropRequest(download);
        _DownloadInfoDict.Remove(download.fileName);
        if (!File.Exists(download.savePath))
            DownloadChecker.Get().RemovePckInFlagFile(download.fileName);
    }
}
