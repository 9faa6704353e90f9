namespace Orvel.Net;

/// <summary>A download that needs no stepping. It runs, and calls its listeners, on the thread pool.</summary>
public class HttpDownloadTask : DownloadTask
{
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(60);

    private readonly CancellationTokenSource released = new();
    private volatile bool finished;
    private volatile float progress;

    public override float Progress => progress;

    public override bool IsDone => finished;

    private string FirstUrl => RemoteUrl.Length == 0 ? ResName : $"{RemoteUrl}/{ResName}";

    private string RetryUrl => RemoteUrl.Length == 0 || ResName.StartsWith('/') ? ResName
        : RemoteUrl.EndsWith('/') ? RemoteUrl + ResName
        : FirstUrl;

    public override void Start()
    {
        Log.Info("DEBUG:HttpDownloadTask.Start, start " + FirstUrl);
        _ = Task.Run(async () =>
        {
            var status = await Attempts();
            FireFinishEvent(status);
            finished = true;
        });
    }

    public override void Release() => released.Cancel();

    private async Task<DownloadStatus> Attempts()
    {
        for (var retry = 0; ; retry++)
        {
            try
            {
                return DownloadStatus.Ok(await Fetch(new System.Uri(retry == 0 ? FirstUrl : RetryUrl)));
            }
            catch (Exception e)
            {
                if (released.IsCancellationRequested)
                    return DownloadStatus.Cancelled();
                if (retry >= RetryCount)
                    return DownloadStatus.Failed(new DownloadException("Http Download Task Exception", e));
            }
            finally
            {
                Log.Info("DEBUG:HttpDownloadTask.OnCompleted, download file " + FirstUrl);
            }
        }
    }

    private async Task<byte[]> Fetch(System.Uri url)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(released.Token);
        stop.CancelAfter(SilenceLimit);
        using var response = await HttpConnections.For(url).GetAsync(url, HttpCompletionOption.ResponseHeadersRead, stop.Token);
        response.EnsureSuccessStatusCode();

        await using var body = await response.Content.ReadAsStreamAsync(stop.Token);
        using var received = new MemoryStream();
        var block = new byte[64 * 1024];
        while (true)
        {
            stop.CancelAfter(SilenceLimit);
            var count = await body.ReadAsync(block, stop.Token);
            if (count == 0)
                break;
            received.Write(block, 0, count);
            if (response.Content.Headers.ContentLength is { } length)
                OnProgress((int)(received.Length * 100 / length));
        }

        OnProgress(100);
        return received.ToArray();
    }

    private void OnProgress(int percentage)
    {
        if (progress == percentage / 100f)
            return;

        Log.Info("DEBUG:HttpDownloadTask.OnProgress, progress = " + percentage);
        progress = percentage / 100f;
        FireProgressEvent(progress);
    }
}
