namespace Orvel.Net;

/// <summary>A download that needs no stepping. It runs, and calls its listeners, on the thread pool.</summary>
public class HttpDownloadTask : DownloadTask
{
    private const int BlockSize = 64 * 1024;
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(60);

    private readonly Lock gate = new();
    private CancellationTokenSource? released = new();
    private volatile bool finished;
    private volatile float progress;

    public override float Progress => progress;

    public override bool IsDone => finished;

    /// <summary>
    /// The longest body that is taken. The whole file is held in memory for the listeners, so a longer one fails the
    /// download rather than the game. The default is far above any resource file or update package.
    /// </summary>
    public int LongestBody { get; init; } = 256 << 20;

    /// <summary>What cancels the download in flight; none once the task has answered.</summary>
    internal CancellationToken? Cancellation
    {
        get
        {
            lock (gate)
                return released?.Token;
        }
    }

    private string FirstUrl => RemoteUrl.Length == 0 ? ResName : $"{RemoteUrl}/{ResName}";

    private string RetryUrl => RemoteUrl.Length == 0 || ResName.StartsWith('/') ? ResName
        : RemoteUrl.EndsWith('/') ? RemoteUrl + ResName
        : FirstUrl;

    public override void Start()
    {
        Log.Info("DEBUG:HttpDownloadTask.Start, start " + FirstUrl);
        var stop = released!.Token;
        _ = Task.Run(async () =>
        {
            // Never inline in a Release that cancels: the source is disposed only once that has let go of it.
            var status = await Attempts(stop).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
            lock (gate)
            {
                released?.Dispose();
                released = null;
            }

            FireFinishEvent(status);
            finished = true;
        });
    }

    /// <summary>Cancels the download in flight. Once the task has answered there is nothing left to cancel.</summary>
    public override void Release()
    {
        lock (gate)
            released?.Cancel();
    }

    private async Task<DownloadStatus> Attempts(CancellationToken stop)
    {
        for (var retry = 0; ; retry++)
        {
            try
            {
                return DownloadStatus.Ok(await Fetch(new System.Uri(retry == 0 ? FirstUrl : RetryUrl), stop));
            }
            catch (Exception e)
            {
                if (stop.IsCancellationRequested)
                    return DownloadStatus.Cancelled();

                // The same file is as long the next time.
                if (retry >= RetryCount || e is TooLongException)
                    return DownloadStatus.Failed(new DownloadException("Http Download Task Exception", e));
            }
            finally
            {
                Log.Info("DEBUG:HttpDownloadTask.OnCompleted, download file " + FirstUrl);
            }
        }
    }

    private async Task<byte[]> Fetch(System.Uri url, CancellationToken released)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(released);
        stop.CancelAfter(SilenceLimit);
        using var response = await HttpConnections.For(url).GetAsync(url, HttpCompletionOption.ResponseHeadersRead, stop.Token);
        response.EnsureSuccessStatusCode();

        var length = response.Content.Headers.ContentLength;
        if (length > LongestBody)
            throw new TooLongException(url, LongestBody);

        await using var body = await response.Content.ReadAsStreamAsync(stop.Token);
        using var received = new MemoryStream();
        var block = new byte[BlockSize];
        while (true)
        {
            stop.CancelAfter(SilenceLimit);
            var count = await body.ReadAsync(block, stop.Token);
            if (count == 0)
                break;
            var needed = received.Length + count;
            if (needed > LongestBody)
                throw new TooLongException(url, LongestBody);
            if (needed > received.Capacity)
                received.Capacity = Grown(received.Capacity, needed, length);
            received.Write(block, 0, count);
            if (length > 0)
                OnProgress((int)(received.Length * 100 / length.Value));
        }

        OnProgress(100);
        return received.Length == received.Capacity ? received.GetBuffer() : received.ToArray();
    }

    /// <summary>
    /// The buffer grows with the bytes that have come, never from what the server announces alone, so that a reply that
    /// promises much and sends little costs little. A truthful length ends the growth at the body's size, and the buffer is
    /// then handed on without a copy.
    /// </summary>
    private int Grown(int capacity, long needed, long? announced)
    {
        var doubled = Math.Max(needed, Math.Max(2L * capacity, BlockSize));
        return (int)Math.Min(doubled, announced >= needed ? announced.Value : LongestBody);
    }

    private void OnProgress(int percentage)
    {
        if (progress == percentage / 100f)
            return;

        Log.Info("DEBUG:HttpDownloadTask.OnProgress, progress = " + percentage);
        progress = percentage / 100f;
        FireProgressEvent(progress);
    }

    private sealed class TooLongException(System.Uri url, int longest)
        : IOException($"{url} is longer than the {longest} bytes that a download may take.");
}
