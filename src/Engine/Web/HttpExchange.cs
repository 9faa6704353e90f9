namespace Engine;

/// <summary>
/// One HTTP request and its reply. Set it up, then <see cref="Send"/> it; once it has ended it may be changed and sent again.
/// It is used on the main thread, and that is where its state changes and its callbacks run.
/// </summary>
public sealed class HttpExchange(string url)
{
    private HttpTransfer? transfer;

    /// <summary>Anything but an absolute HTTP or HTTPS address ends the exchange as failed.</summary>
    public string Url { get; } = url;

    public HttpMethod Method { get; set; } = HttpMethod.Get;

    /// <summary>Sent URL-encoded as the request's body.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; set; }

    /// <summary>
    /// Asks for these bytes only. Unless the reply is streamed, no more than that is ever held: when a server ignores the range
    /// and sends something longer, the exchange finishes with an empty body that is not <see cref="HttpReply.IsWhole"/>.
    /// </summary>
    public ByteRange? Range { get; set; }

    /// <summary>A body that is longer, and not streamed, fails the exchange.</summary>
    public int LongestBody { get; set; } = Array.MaxLength;

    public bool KeepAlive { get; set; } = true;

    /// <summary>Tells the caches on the way to ask the server itself.</summary>
    public bool BypassCaches { get; set; }

    /// <summary>When set, a successful reply's body is streamed in fragments of this many bytes, or fewer at the end.</summary>
    public int? FragmentSize { get; set; }

    /// <summary>How long, in real time, the server may stay silent. A slow download is never cut while bytes keep coming.</summary>
    public TimeSpan SilenceLimit { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Called once for each send, however it ended. The reply is null unless the state is Finished.</summary>
    public Action<HttpExchange, HttpReply?>? Ended { get; set; }

    /// <summary>
    /// Called when a streamed fragment is ready for <see cref="HttpReply.TakeFragments"/>. The download waits for the call, so
    /// it never runs ahead of the game. It may be the same handler as <see cref="Ended"/>, which follows the last fragment.
    /// </summary>
    public Action<HttpExchange, HttpReply?>? FragmentArrived { get; set; }

    /// <summary>Called as the body comes in, with the bytes received and the bytes expected (0 when unknown).</summary>
    public Action<HttpExchange, long, long>? Progressed { get; set; }

    public ExchangeState State { get; private set; }

    public bool IsUnderWay => transfer is not null;

    /// <summary>There from the moment the reply's headers have arrived; gone again if the exchange then breaks off.</summary>
    public HttpReply? Reply { get; private set; }

    /// <summary>Why the exchange failed or timed out.</summary>
    public Exception? Failure { get; private set; }

    public void Send()
    {
        if (IsUnderWay)
            throw new InvalidOperationException($"The request for {Url} is still under way.");
        if (FragmentSize <= 0)
            throw new InvalidOperationException("The fragment size must be positive.");

        State = ExchangeState.Waiting;
        Reply = null;
        Failure = null;
        transfer = new HttpTransfer(this);
        transfer.Start();
    }

    /// <summary>Ends an exchange that is under way. <see cref="Ended"/> is called before this returns, and nothing after.</summary>
    public void Abort()
    {
        if (IsUnderWay)
            End(ExchangeState.Aborted, null);
    }

    internal void Begin(HttpReply reply) => (State, Reply) = (ExchangeState.Receiving, reply);

    internal void End(ExchangeState state, Exception? failure)
    {
        transfer?.Stop();
        transfer = null;
        (State, Failure) = (state, failure);
        if (state != ExchangeState.Finished)
            Reply = null;
        Ended?.Invoke(this, Reply);
    }
}
