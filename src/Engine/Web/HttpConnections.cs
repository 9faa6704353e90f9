namespace Engine;

/// <summary>The connection pools that all requests share. Nothing is opened before the first request.</summary>
public static class HttpConnections
{
    private static readonly HttpClient Remote = Create(useProxy: true);

    // A proxy named in the environment would look for "this computer" on its own side.
    private static readonly HttpClient Loopback = Create(useProxy: false);

    /// <summary>The client never gives up on a connected server: the caller sets that limit.</summary>
    public static HttpClient For(Uri address) => address.IsLoopback ? Loopback : Remote;

    private static HttpClient Create(bool useProxy)
    {
        SocketsHttpHandler handler = new()
        {
            UseProxy = useProxy,
            ConnectTimeout = TimeSpan.FromSeconds(20),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
