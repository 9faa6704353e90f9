using System.Reflection;

/// <summary>A queued request: a method of a proxy with its arguments.</summary>
public class RequestQueueData
{
    public required object proxyObject;
    public required MethodInfo method;
    public object?[]? args;

    /// <summary>The request has been started and is not to be started again.</summary>
    public bool isInvoking;

    public DateTime startTime;

    /// <summary>The request wants the busy spinner.</summary>
    public bool isShowZhuanquan;
}
