using System.Collections.ObjectModel;

namespace Engine;

/// <summary>
/// Fetches a URL or a local file into memory, to be polled on the main thread: <c>Wait.Until(() => request.IsDone)</c>.
/// It starts when it is made and reports trouble in <see cref="Error"/>. A local file is always done on the next frame.
/// </summary>
public sealed class UrlFetch : IDisposable
{
    private HttpExchange? exchange;
    private string? cachePath;

    private UrlFetch(string url) => Url = url;

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1. It stays at 0 until the end when the server does not say how much is coming.</summary>
    public float Progress { get; private set; }

    /// <summary>Null unless the request failed. An HTTP error status is a failure.</summary>
    public string? Error { get; private set; }

    /// <summary>Empty until the request has succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => HttpReply.Decode(Bytes);

    public IReadOnlyDictionary<string, string> Headers => exchange?.Reply?.Headers ?? ReadOnlyDictionary<string, string>.Empty;

    /// <param name="url">An HTTP or HTTPS address, a "file://" address or a plain path.</param>
    public static UrlFetch Get(string url) => new UrlFetch(url).Fetch();

    public static UrlFetch Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new UrlFetch(url).Send(new HttpExchange(url) { Method = HttpMethod.Post, Form = [.. form] });

    /// <summary>Takes this version of the file from the download cache, or fetches it and keeps it there.</summary>
    public static UrlFetch GetCached(string url, int version)
    {
        var path = DownloadCache.PathOf(url, version);
        return File.Exists(path) ? new UrlFetch(url).ReadSoon(path) : new UrlFetch(url) { cachePath = path }.Fetch();
    }

    /// <summary>Holds the calling thread until the request is done. For start-up code that cannot wait for a frame.</summary>
    public static UrlFetch GetBlocking(string url)
    {
        UrlFetch request = new(url);
        request.Read(() => IsRemote(url) ? Download(new Uri(url)) : ReadFile(url));
        return request;
    }

    /// <summary>Gives up a request that is not done yet.</summary>
    public void Dispose()
    {
        Fail("The request was aborted.");
        exchange?.Abort();
    }

    private static bool IsRemote(string url) =>
        url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static byte[] Download(Uri address)
    {
        using CancellationTokenSource patience = new(TimeSpan.FromSeconds(60));
        return HttpConnections.For(address).GetByteArrayAsync(address, patience.Token).GetAwaiter().GetResult();
    }

    private static byte[] ReadFile(string url)
    {
        const string scheme = "file://";
        if (!url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase))
            return File.ReadAllBytes(url);

        // Callers put the scheme before a path as it is, in which '#' and '%' are ordinary characters.
        var path = url[scheme.Length..];
        return File.ReadAllBytes(File.Exists(path) ? path : new Uri(url).LocalPath);
    }

    private UrlFetch Fetch() => IsRemote(Url) ? Send(new HttpExchange(Url)) : ReadSoon(Url);

    private UrlFetch ReadSoon(string file)
    {
        MainThread.Post(() => Read(() => ReadFile(file)));
        return this;
    }

    private void Read(Func<byte[]> read)
    {
        if (IsDone)
            return;

        try
        {
            Succeed(read());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException
            or UriFormatException or HttpRequestException or OperationCanceledException)
        {
            Fail(failure.Message);
        }
    }

    private UrlFetch Send(HttpExchange prepared)
    {
        exchange = prepared;
        exchange.Progressed = (_, received, expected) => Progress = expected > 0 ? (float)received / expected : 0;
        exchange.Ended = (ended, reply) =>
        {
            if (reply is { IsSuccess: true })
                Succeed(reply.Body);
            else if (reply is not null)
                Fail($"{reply.Status} {reply.Reason}");
            else
                Fail(ended is { State: ExchangeState.Failed, Failure: { } failure } ? failure.Message : "The request timed out.");
        };
        exchange.Send();
        return this;
    }

    private void Succeed(byte[] bytes)
    {
        if (cachePath is not null)
            DownloadCache.Keep(cachePath, bytes);
        Bytes = bytes;
        Progress = 1;
        IsDone = true;
    }

    private void Fail(string error)
    {
        if (!IsDone)
            (Error, IsDone) = (error, true);
    }
}
