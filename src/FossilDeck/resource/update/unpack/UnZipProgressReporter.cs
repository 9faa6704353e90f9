namespace Orvel;

/// <summary>
/// Passes a worker's extraction progress to the main thread, at most once a frame: a package is written in blocks of a
/// few kilobytes, and an event for each would flood the queue. The latest report always gets through.
/// </summary>
internal sealed class UnZipProgressReporter(string package)
{
    private readonly Lock gate = new();
    private ZipResult? latest;

    /// <summary>Safe from any thread.</summary>
    public void Report(ZipResult result)
    {
        lock (gate)
        {
            var isPosted = latest is not null;
            latest = result;
            if (isPosted)
                return;
        }

        MainThread.Post(Send);
    }

    private void Send()
    {
        ZipResult result;
        lock (gate)
            (result, latest) = (latest!, null);

        EventMgr.Get().SendEvent(new UnZipProgressEvent(UnZipProgressEvent.EventName)
        {
            filename = result.name,
            progress = result.progress,
            package = package,
            packageProgress = result.archiveProgress,
        });
    }
}
