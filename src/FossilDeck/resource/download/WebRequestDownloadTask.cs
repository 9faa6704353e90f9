namespace Orvel.Net;

/// <summary>A download over the engine's web request. It advances, and calls its listeners, when it is stepped.</summary>
public class WebRequestDownloadTask : DownloadTask
{
    private int retry;
    private bool finished;
    private float progress;
    private UrlFetch? webRequest;
    private bool isRefused;

    public override float Progress => progress;

    public override bool IsDone => finished;

    private string Url => $"{RemoteUrl}/{ResName}";

    public override void Start()
    {
        retry = 0;

        // Refused at the first step, where the listeners of this kind always run.
        isRefused = !IsWebAddress(Url);
        if (!isRefused)
            StartAttempt();
    }

    public override void Release()
    {
        webRequest?.Dispose();
        webRequest = null;
    }

    public override void Update()
    {
        if (!finished && isRefused)
        {
            Log.Error("A download needs a web address, not " + Url);
            Finish(DownloadStatus.Failed(new DownloadException("Not a web address: " + Url)));
        }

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

    /// <summary>
    /// Only a web address is fetched: the engine's request would read a path or a "file:" address from this machine's
    /// disk, and a download comes from the server alone.
    /// </summary>
    private static bool IsWebAddress(string url) =>
        System.Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == System.Uri.UriSchemeHttp || address.Scheme == System.Uri.UriSchemeHttps);

    private void StartAttempt()
    {
        Release();
        webRequest = UrlFetch.Get(Url);
    }

    private void Finish(DownloadStatus status)
    {
        FireFinishEvent(status);
        finished = true;
        Release();
    }
}
