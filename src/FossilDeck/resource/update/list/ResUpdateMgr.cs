using Orvel.Net;

namespace Orvel.Resource;

public delegate void CompletedUpdateHandler();

public delegate void CompletedDownloadHandler(string filename);

public delegate void ErrorDownloadHandler(string filename, DownloadException? e);

public delegate void ProgressHandler(string filename, float progress);

/// <summary>The list of packages that an update consists of, and a plain way to download them one after the other.</summary>
public partial class ResUpdateMgr : Singleton<ResUpdateMgr>
{
    private CompletedUpdateHandler? completedUpdaeHandler;
    private CompletedDownloadHandler? completedDownloadHandler;
    private ErrorDownloadHandler? errorDownloadHandler;
    private ProgressHandler? progressHandler;
    private bool isRefusing;

    public string Name { get; set; } = "";

    /// <summary>Where the sequential download writes its files.</summary>
    public string CacheFolder { get; set; } = "";

    /// <summary>The update list: full URLs, in the order added.</summary>
    public List<string> DownloadFiles { get; } = [];

    /// <summary>The started manager that the sequential download runs on.</summary>
    public DownloadMgr? downloader { get; set; }

    public bool IsDownloadFinish { get; }

    public bool IsUpdating { get; }

    public double Rate { get; }

    public int TotalDownloadCount { get; private set; }

    public int CompletedDownloadCount { get; private set; }

    public int CurrentDownloadIndex { get; private set; }

    /// <summary>The file being downloaded. Finished files leave the list, so it is always the first.</summary>
    public string CurrentFilename => DownloadFiles is [var url, ..] ? PackageUrl.FileName(url) ?? PackageUrl.LastSegment(url) : "";

    public void SetCompleteUpdateHandler(CompletedUpdateHandler? handler) => completedUpdaeHandler = handler;

    public void SetCompleteDownloadHandler(CompletedDownloadHandler? handler) => completedDownloadHandler = handler;

    public void SetErrorDownloadHandler(ErrorDownloadHandler? handler) => errorDownloadHandler = handler;

    public void SetProgressHandler(ProgressHandler? handler) => progressHandler = handler;

    public void AddDownloadRes(string? uri)
    {
        if (!string.IsNullOrEmpty(uri))
            DownloadFiles.Add(uri);
    }

    public void AddDownloadRes(string[]? uriArray) => DownloadFiles.AddRange(uriArray ?? []);

    public bool IsNeedUpdate() => DownloadFiles.Count > 0;

    public bool CheckUpdate() => true;

    public void ClearUpdate()
    {
    }

    public float GetProgress() => downloader?.GetProgress(CurrentFilename) ?? 0;

    public void StartUpdate()
    {
        CompletedDownloadCount = 0;
        CurrentDownloadIndex = 0;
        TotalDownloadCount = DownloadFiles.Count;
        if (TotalDownloadCount == 0)
            StartDownloadNext();
        else
            ReStartUpdate();
    }

    /// <summary>Goes on after an error, with the file that failed.</summary>
    public void ReStartUpdate()
    {
        if (HasDownloadNext())
            StartDownloadNext();
    }

    public bool HasDownloadNext() => CompletedDownloadCount < TotalDownloadCount;

    /// <summary>Downloads the first file of the list; with none left, the update is complete.</summary>
    public void StartDownloadNext()
    {
        if (DownloadFiles.Count == 0)
        {
            completedUpdaeHandler?.Invoke();
            return;
        }

        if (downloader is null)
        {
            const string noDownloader = "The sequential download needs a downloader, and none is set.";
            Log.Error(noDownloader);
            Refuse(noDownloader);
            return;
        }

        CurrentDownloadIndex = CompletedDownloadCount;
        var url = DownloadFiles[0];
        if (PackageUrl.FileName(url) is not { } name)
        {
            Refuse(PackageUrl.Complaint(url));
            return;
        }

        var uri = new Uri(url);
        var remoteBase = $"{uri.Protocol}://{uri.HostAndPort}{uri.Path[..uri.Path.LastIndexOf('/')]}";
        downloader.Download(name, remoteBase, OnDownloadFinish, OnProgress);
    }

    public void OnDownloadFinish(string name, DownloadStatus st)
    {
        if (st.status == DownloadStatus.ST_CANCEL)
            return;

        var fileName = Path.GetFileName(name);
        var error = st.error;
        if (st.status != DownloadStatus.ST_OK || !Store(fileName, st.result ?? [], out error))
        {
            errorDownloadHandler?.Invoke(fileName, error);
            return;
        }

        CompleteDownloadUri(fileName);
        RemoveDownloadedUri();
        if (HasDownloadNext())
            StartDownloadNext();
        else
            completedUpdaeHandler?.Invoke();
    }

    public void OnProgress(string filename, float progress) => progressHandler?.Invoke(filename, progress);

    public void CompleteDownloadUri(string name)
    {
        CompletedDownloadCount++;
        completedDownloadHandler?.Invoke(name);
    }

    public void RemoveDownloadedUri()
    {
        if (DownloadFiles.Count > 0)
            DownloadFiles.RemoveAt(0);
    }

    /// <summary>
    /// Tells the error handler that the current file cannot be asked for. A handler that starts again at once meets the same
    /// refusal, and is not told a second time, since it would otherwise call itself without end.
    /// </summary>
    private void Refuse(string reason)
    {
        if (isRefusing)
            return;

        isRefusing = true;
        try
        {
            errorDownloadHandler?.Invoke(CurrentFilename, new DownloadException(reason));
        }
        finally
        {
            isRefusing = false;
        }
    }

    private bool Store(string fileName, byte[] bytes, out DownloadException? error)
    {
        try
        {
            SafeFile.WriteAllBytes(Path.Combine(CacheFolder, fileName), bytes);
            error = null;
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            error = new DownloadException($"Cannot write {fileName}", e);
        }

        return error is null;
    }
}
