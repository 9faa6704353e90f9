using System.Reflection;
using Orvel;

/// <summary>
/// Keeps the named proxies and carries out their requests one at a time. A started request holds the queue until its own code
/// calls <see cref="RemoveFinishHttpRequest"/> or runs <see cref="RetryHttpRequest"/>.
/// </summary>
public class ProxyManager
{
    private readonly Orvel.Collections.Queue<RequestQueueData> _requestQueue = new();
    private Dictionary<string, BaseProxy> _proxies = [];
    private RequestQueueData? _requestQueueData;

    public ProxyManager() => Init();

    private RequestQueueData? Head => _requestQueue.Count > 0 ? _requestQueue.Peek() : null;

    public void Init()
    {
        _proxies = [];
        RegisterProxy();
        Coroutines.Run(CheckForRequest());
    }

    public void Clear() => _proxies.Clear();

    public BaseProxy? GetProxy(string name) => _proxies.GetValueOrDefault(name);

    public T? GetProxy<T>() where T : BaseProxy => GetProxy(typeof(T).FullName!) as T;

    /// <summary>Queues a call with one argument, or with none when <paramref name="args"/> is null.</summary>
    public void AddHttpRequest(object methodInvokeProxy, string method, object? args, bool isShowZhuanquan) =>
        AddHttpRequest(methodInvokeProxy, method, isShowZhuanquan, args is null ? null : new[] { args });

    public void AddHttpRequest(object methodInvokeProxy, string method, bool isShowZhuanquan, object?[]? args)
    {
        if (FindMethod(methodInvokeProxy.GetType(), method, args) is not { } found)
            return;

        _requestQueue.Enqueue(new RequestQueueData
        {
            proxyObject = methodInvokeProxy,
            method = found,
            args = args,
            startTime = Clock.Now,
            isShowZhuanquan = isShowZhuanquan,
        });
    }

    public IEnumerator<Wait> CheckForRequest()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            _requestQueueData = Head;
            if (_requestQueueData is { isInvoking: false })
                Start(_requestQueueData);
        }
    }

    /// <summary>A sequence for the caller to run: after a moment the head request is started again.</summary>
    public IEnumerator<Wait> RetryHttpRequest()
    {
        yield return Wait.Seconds(0.25f);
        Head?.isInvoking = false;
    }

    public RequestQueueData? RemoveFinishHttpRequest() => _requestQueue.Count > 0 ? _requestQueue.Dequeue() : null;

    public bool HasZhuanquanRequestInQueue() => _requestQueue.Any(request => request.isShowZhuanquan);

    /// <summary>
    /// Of the public methods with the name and as many parameters as there are arguments, the one whose parameters take the
    /// arguments, the most specific when several do, as a compiled call would choose. Logs why when there is none.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name, object?[]? args)
    {
        object?[] given = [.. args ?? []];
        MethodBase[] candidates =
        [
            .. type.GetMethods().Where(method =>
                method.Name == name && !method.ContainsGenericParameters && Fits(method.GetParameters(), given)),
        ];
        try
        {
            if (candidates.Length > 0)
                return (MethodInfo)Type.DefaultBinder.BindToMethod(BindingFlags.Default, candidates, ref given, null, null, null, out _);
        }
        catch (AmbiguousMatchException)
        {
            Log.Error($"{type} has more than one public method {name} that fits these arguments; the request is dropped.");
            return null;
        }
        catch (MissingMethodException)
        {
        }

        Log.Error($"{type} has no public method {name} for these arguments; the request is dropped.");
        return null;

        // The binder would let a null stand for an int, and then Ask(string) and Ask(int) would fit a null equally.
        static bool Fits(ParameterInfo[] parameters, object?[] given) =>
            parameters.Length == given.Length
            && given.Index().All(argument => argument.Item is not null || CanBeNull(parameters[argument.Index].ParameterType));

        static bool CanBeNull(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
    }

    private void RegisterProxy() => _proxies[nameof(BuffProxy)] = new BuffProxy(nameof(BuffProxy));

    private void Start(RequestQueueData request)
    {
        request.isInvoking = true;
        try
        {
            request.method.Invoke(request.proxyObject, BindingFlags.DoNotWrapExceptions, null, request.args, null);
        }
        catch (Exception failure)
        {
            Log.Error($"The request {request.proxyObject.GetType()}.{request.method.Name} failed and is dropped: {failure}");

            // It may have taken itself off before it threw, and then the head is somebody else's.
            if (Head == request)
                RemoveFinishHttpRequest();
        }
    }
}
