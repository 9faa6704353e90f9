namespace Orvel.Net;

/// <summary>A download over the engine's web request. It advances, and calls its listeners, when it is stepped.</summary>
public class WebRequestDownloadTask : DownloadTask
{
    private int retry;
    private bool finished;
    private float progress;
    private UrlFetch? webRequest;

    public override float Progress => progress;

    public override bool IsDone => finished;

    public override void Start()
    {
        retry = 0;
        StartAttempt();
    }

    public override void Release()
    {
        webRequest?.Dispose();
        webRequest = null;
    }

    public override void Update()
    {
        if (finished || webRequest is not { } request)
            return;

        if (request.Error is not { } error)
        {
            progress = request.Progress;
            FireProgressEvent(progress);
            if (request.IsDone)
                Finish(DownloadStatus.Ok(request.Bytes));
        }
        else if (retry < RetryCount)
        {
            retry++;
            StartAttempt();
        }
        else
        {
            Finish(DownloadStatus.Failed(new DownloadException(error)));
        }
    }

    private void StartAttempt()
    {
        Release();
        webRequest = UrlFetch.Get($"{RemoteUrl}/{ResName}");
    }

    private void Finish(DownloadStatus status)
    {
        FireFinishEvent(status);
        finished = true;
        Release();
    }
}
