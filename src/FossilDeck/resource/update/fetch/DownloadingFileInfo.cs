namespace Orvel;

/// <summary>One download in progress, with those who wait for it.</summary>
public class DownloadingFileInfo(string fileName, string savePath, OTADownloaderType downloadType, string url, int version)
{
    public readonly string fileName = fileName;
    public readonly string savePath = savePath;
    public readonly DateTime startTime = Clock.Now;
    public readonly OTADownloaderType downloadType = downloadType;
    public readonly string url = url;
    public readonly int version = version;
    public HttpExchange? request;

    /// <summary>The length of the whole file; 0 until the server has said it.</summary>
    public long TotalSize { get; internal set; }

    /// <summary>The bytes on disk and those of the range that is coming in.</summary>
    public long CurrentSize { get; internal set; }

    internal PartialFile File { get; } = new(savePath, url);

    internal Action<object>? Done { get; set; }

    internal Action<UpdateFailure>? Failed { get; set; }

    /// <summary>Set by the first 416 reply, so that a server that refuses every range is not asked for ever.</summary>
    internal bool HasStartedOver { get; set; }

    /// <summary>
    /// The failures in a row that brought no byte beyond the furthest point, and that point: the longest that the file
    /// has been at a failure.
    /// </summary>
    internal int FailuresInARow { get; set; }

    internal long FurthestAtFailure { get; set; }

    public TimeSpan GetDownloadTimeSpan() => Clock.Now - startTime;
}
