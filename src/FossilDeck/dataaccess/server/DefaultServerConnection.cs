/// <summary>
/// Sends typed requests to the game server. A request waits in a table until its reply is taken or it times out. The hooks are
/// for the application to set. Main thread only.
/// </summary>
public partial class DefaultServerConnection : SceneComponent
{
    /// <summary>Seconds of game time after which a request is given up.</summary>
    public const int TIME_OUT = 30;

    /// <summary>Seconds that each <see cref="CheckRequest"/> counts.</summary>
    protected const int CheckInterval = 2;

    /// <summary>A reply is held in memory whole, so a server must not be able to send one without end.</summary>
    private const int LongestReply = 16 << 20;

    public ConnectSuccessCallback? connectSuccessCallBack;
    public ConnectErrorCallback? connectErrorCallBack;
    public ApiErrorCallback? apiErrorCallBack;

    /// <summary>Called with true when a request that asks for it is sent, and once with false when that request ends.</summary>
    public ShowScreenLoadingHandler? showScreenLoading;

    public ShowRetryDialogHandler? showRetryDialog;
    public JsonReaderErrorHandler? jsonReaderError;

    private static DefaultServerConnection? plainInstance;

    private readonly OrderedDictionary<string, RequestRetryVO> requestDic = [];
    private readonly HashSet<HttpExchange> underWay = [];

    public delegate void ConnectSuccessCallback(object? vo);

    public delegate void ConnectErrorCallback(string error);

    public delegate void ApiErrorCallback(ErrorVO vo);

    public delegate void ShowScreenLoadingHandler(bool flag, bool alphaBlack);

    public delegate void ShowRetryDialogHandler(ConfirmationVO vo);

    public delegate void JsonReaderErrorHandler(string text);

    /// <summary>Ends with the scene and never times out. Most callers want <see cref="DServerConnection"/>.</summary>
    public static DefaultServerConnection instance =>
        plainInstance = plainInstance.OrNull() ?? new SceneObject(nameof(DefaultServerConnection)).Add<DefaultServerConnection>();

    /// <summary>Without a network the request is dropped and nobody is told.</summary>
    public virtual void SendRequest<T>(
        string url, IReadOnlyDictionary<string, string>? dic, DRequestMethodType method, Action<T?>? complete,
        ErrorCallBack? error, bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class
    {
        if (!Device.IsOnline || !Enum.IsDefined(method))
            return;

        // A copy, so that a retry sends what was sent the first time.
        Dictionary<string, string> parameters = dic is null ? [] : new(dic);
        var form = method == DRequestMethodType.GET
            ? null
            : ConvertDicToForm(parameters, method == DRequestMethodType.POST ? null : method.ToString());
        var fullUrl = form is null ? ValueParse.UrlParse(url, parameters) : url;
        if (!fullUrl.StartsWith("http", StringComparison.Ordinal))
            fullUrl = ApplicationVO.apiServer + fullUrl;

        var loading = screenLoadingFlag;
        DownloadWithHttpClient(fullUrl, form, complete, error, HideLoading);
        if (!requestDic.TryAdd(fullUrl, new RequestRetryVO(SendAgain, retryFlag)))
            Log.Error("The url is duplacate call two time! == " + fullUrl);

        requestDic[fullUrl].hideLoading += HideLoading;
        if (loading)
            showScreenLoading?.Invoke(true, screenLoadingBlackFlag);

        void SendAgain() =>
            SendRequest(url, parameters, method, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

        void HideLoading()
        {
            if (Interlocked.Exchange(ref loading, false))
                showScreenLoading?.Invoke(false, screenLoadingBlackFlag);
        }
    }

    /// <summary>The server takes PUT and DELETE as a POST whose last field names the method.</summary>
    public List<KeyValuePair<string, string>> ConvertDicToForm(IReadOnlyDictionary<string, string> dic, string? method) =>
        method is null ? [.. dic] : [.. dic, new("_method", method)];

    /// <summary>Sends a POST of the form, or a GET without one. The reply is only taken while its URL is pending.</summary>
    /// <param name="ended">Called before any other callback, however the request ended.</param>
    public void DownloadWithHttpClient<T>(
        string fullUrl, IReadOnlyList<KeyValuePair<string, string>>? form, Action<T?>? complete, ErrorCallBack? error,
        Action? ended = null) where T : class
    {
        HttpExchange exchange = new(fullUrl)
        {
            Method = form is null ? HttpMethod.Get : HttpMethod.Post,
            Form = form,
            LongestBody = LongestReply,
        };
        exchange.Ended = (_, reply) =>
        {
            underWay.Remove(exchange);
            Log.Error($"Request state: {exchange.State}");
            ended?.Invoke();
            if (reply is null)
                ReportTransportFailure(exchange, error);
            else if (!reply.IsSuccess)
                ReportErrorStatus(reply);
            else if (EndPending(fullUrl) is not null)
                ProcessReceivedBody(reply.Text, complete, error, fullUrl);
        };
        underWay.Add(exchange);
        exchange.Send();
    }

    /// <summary>Ages the pending requests by one interval and gives up those that have timed out.</summary>
    public void CheckRequest()
    {
        List<string>? expired = null;
        foreach (var (url, pending) in requestDic)
        {
            pending.count += CheckInterval;
            if (pending.count >= TIME_OUT)
                (expired ??= []).Add(url);
        }

        // All leave the table before the first dialog shows, because confirming one sends its URL again.
        foreach (var pending in expired?.Select(GiveUp).ToArray() ?? [])
        {
            if (pending is { retryFlag: true })
                showRetryDialog?.Invoke(new("dummy", "", "", true, ConfirmationVO.CONFIRM_BIT, "", pending.callBack, null));
        }
    }

    protected override void Destroyed()
    {
        foreach (var exchange in underWay.ToArray())
            Silence(exchange);

        foreach (var url in requestDic.Keys.ToArray())
            EndPending(url);
    }

    /// <summary>Ends a request that has timed out. Its exchanges are cut off, or they could still answer after the dialog.</summary>
    private RequestRetryVO? GiveUp(string fullUrl)
    {
        foreach (var exchange in underWay.Where(exchange => exchange.Url == fullUrl).ToArray())
            Silence(exchange);
        return EndPending(fullUrl);
    }

    private void Silence(HttpExchange exchange)
    {
        underWay.Remove(exchange);
        exchange.Ended = null;
        exchange.Abort();
    }

    private RequestRetryVO? EndPending(string fullUrl)
    {
        if (requestDic.Remove(fullUrl, out var pending))
            pending.hideLoading?.Invoke();
        return pending;
    }
}
