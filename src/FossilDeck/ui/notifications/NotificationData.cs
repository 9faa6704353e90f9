/// <summary>One notification on its way to the mediators.</summary>
public sealed class NotificationData(UIEvent name, object?[]? data = null, object? sender = null, Action<object?>? callBack = null)
{
    private readonly UIEvent m_name = name;
    private object?[]? m_data = data;
    private readonly object? m_sender = sender;
    private readonly Action<object?>? m_callBack = callBack;

    /// <summary>
    /// An Action as the third argument lands here as the callback, not as the sender, which stays
    /// null.
    /// </summary>
    public NotificationData(UIEvent name, object?[]? data, Action<object?>? callBack) : this(name, data, null, callBack)
    {
    }

    public UIEvent Name => m_name;

    /// <summary>
    /// One instance goes to the observers in turn, so a handler that replaces the array changes
    /// what later handlers receive.
    /// </summary>
    public object?[]? Data { get => m_data; set => m_data = value; }

    public object? Sender => m_sender;

    public Action<object?>? Callback => m_callBack;

    /// <summary>
    /// An array that holds only a null counts as data.
    /// </summary>
    public bool IsDataNullOrEmpty() => m_data is null or [];

    public override string ToString() =>
        $"Notification Name: {m_name}\nData:{m_data?.ToString() ?? "null"}\nSender:{m_sender?.ToString() ?? "null"}";
}
