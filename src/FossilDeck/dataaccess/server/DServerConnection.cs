using System.Text.RegularExpressions;
using Orvel;

/// <summary>The game's connection: it outlives scenes, times requests out, and can answer URLs itself while offline.</summary>
public class DServerConnection : DefaultServerConnection
{
    private const double TickInterval = 0.001;

    /// <summary>How long one pattern may search one URL. A pattern that backtracks without end would hold up the game.</summary>
    private static readonly TimeSpan PatternTimeLimit = TimeSpan.FromSeconds(0.5);

    private static DServerConnection? _instance;

    private readonly OrderedDictionary<string, OfflineRequestResponseCallback> offlineURLMapping = [];
    private Dictionary<string, string>? _serverMap;
    private bool offlineMode;
    private double nextCheck;
    private double nextTick;

    /// <summary>Gives the reply body for a request. The parameters are null when it was sent without any.</summary>
    public delegate string OfflineRequestResponseCallback(string url, IReadOnlyDictionary<string, string>? requestParams);

    public event EventHandler? Tick;

    public static new DServerConnection instance
    {
        get
        {
            if (_instance.Exists())
                return _instance;

            SceneObject host = new(nameof(DServerConnection));
            host.KeepAcrossScenes();
            return _instance = host.Add<DServerConnection>();
        }
    }

    /// <summary>Server name to base address. Null until <see cref="Init"/>.</summary>
    public Dictionary<string, string>? serverMap => _serverMap;

    public string? currentServerName { get; set; }

    public string? currentServerUri => currentServerName is { } name && _serverMap?.GetValueOrDefault(name) is { } address
        ? address + "/index/server/public/gateway.php"
        : null;

    /// <summary>While set, a request whose URL matches a registered pattern is answered by that pattern's responder.</summary>
    public bool OfflineMode
    {
        get => offlineMode;
        set => offlineMode = value;
    }

    public static void ClearInstance()
    {
        _instance?.Owner.Destroy();
        _instance = null;
    }

    public void Init()
    {
        _serverMap = new() { ["Test"] = SysDef.HTTP_SERVER_URL.TrimEnd('/') };
        currentServerName = "Test";
    }

    /// <param name="url">A regular expression that is searched for anywhere in a request's URL.</param>
    /// <remarks>A pattern that is not a regular expression is logged and not registered.</remarks>
    public void RegisterOfflineURL(string url, OfflineRequestResponseCallback responder)
    {
        // Refused here, or every request would fail later when the pattern is searched.
        try
        {
            _ = new Regex(url, RegexOptions.None, PatternTimeLimit);
        }
        catch (ArgumentException bad)
        {
            Log.Error($"The offline pattern \"{url}\" is not a regular expression and is not registered: {bad.Message}");
            return;
        }

        offlineURLMapping[url] = responder;
    }

    public void UnregisterOfflineURL(string url)
    {
        if (!offlineURLMapping.Remove(url))
            throw new ArgumentException("Not registred", nameof(url));
    }

    public bool IsURLRegistredAsOffline(string url) => offlineURLMapping.ContainsKey(url);

    public void OnTick() => Tick?.Invoke(this, EventArgs.Empty);

    public override void SendRequest<T>(
        string url, IReadOnlyDictionary<string, string>? dic, DRequestMethodType method, Action<T?>? complete,
        ErrorCallBack? error, bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class
    {
        if (!offlineMode || SearchFinalURLOfflineMatch(url) is not { } pattern)
        {
            base.SendRequest(url, dic, method, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);
            return;
        }

        Tick += Answer;

        void Answer(object? sender, EventArgs none)
        {
            // First, so that a responder or callback that throws is not run again on every tick.
            Tick -= Answer;
            if (offlineURLMapping.TryGetValue(pattern, out var responder))
                ProcessReceivedBody(responder(url, dic), complete, error, null);
            else
                Log.Warning($"The offline responder for {url} was removed before it could answer.");
        }
    }

    protected string? SearchFinalURLOfflineMatch(string finalURL) =>
        offlineURLMapping.Keys.FirstOrDefault(pattern => Matches(finalURL, pattern));

    private static bool Matches(string finalURL, string pattern)
    {
        try
        {
            return Regex.IsMatch(finalURL, pattern, RegexOptions.None, PatternTimeLimit);
        }
        catch (RegexMatchTimeoutException)
        {
            Log.Error($"The offline pattern \"{pattern}\" took too long on {finalURL} and is taken as no match.");
            return false;
        }
    }

    protected override void Wake()
    {
        CheckRequest();
        nextCheck = Clock.GameTime + CheckInterval;
        nextTick = Clock.GameTime + TickInterval;
    }

    protected override void Step()
    {
        // Counted from the previous deadline, not from this frame, or every check would stretch the time-out a little.
        while (Clock.GameTime >= nextCheck)
        {
            nextCheck += CheckInterval;
            CheckRequest();
        }

        if (Clock.GameTime >= nextTick)
        {
            nextTick = Clock.GameTime + TickInterval;
            OnTick();
        }
    }
}
