/// <summary>Hands each notification, at once, to the mediators subscribed to it, in the order of their subscription.</summary>
public sealed class UINotify : Singleton<UINotify>
{
    private readonly Dictionary<UIEvent, List<BaseViewAction>> m_observersDic = [];

    public void RegisterObserver(UIEvent name, BaseViewAction observer)
    {
        if (!m_observersDic.TryGetValue(name, out var observers))
            m_observersDic[name] = observers = [];
        // Without this check, a mediator registered twice for one name would handle each
        // notification twice.
        if (!observers.Contains(observer))
            observers.Add(observer);
    }

    public void RemoveObserver(UIEvent name, BaseViewAction observer)
    {
        // An unknown name or observer is ignored. The last observer takes the list with it, so no
        // empty list stays in the map.
        if (m_observersDic.TryGetValue(name, out var observers) && observers.Remove(observer) && observers.Count == 0)
            m_observersDic.Remove(name);
    }

    public void SendNotification(UIEvent name, object?[]? data = null, object? sender = null) =>
        SendNotification(new NotificationData(name, data, sender));

    public void SendNotification(UIEvent name, object?[]? data, Action<object?>? callBack) =>
        SendNotification(new NotificationData(name, data, callBack));

    /// <summary>
    /// The handlers have run when this returns, and an exception from one keeps the rest from being
    /// called. The count is read on each pass: with two observers, one that the first handler adds
    /// is reached at i = 2.
    /// </summary>
    public void SendNotification(NotificationData data)
    {
        // With no subscriber the notification is dropped, not kept for a later one.
        if (!m_observersDic.TryGetValue(data.Name, out var observers))
            return;

        // By index, since a handler may subscribe or unsubscribe.
        for (var i = 0; i < observers.Count; i++)
            observers[i].HandleNotification(data);
    }
}
