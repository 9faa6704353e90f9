using System.Diagnostics.CodeAnalysis;

namespace Orvel;

/// <summary>
/// Named events: sent from any thread, handled in order on the thread that calls <see cref="Update"/>. Handlers run outside
/// the lock, so they may register, remove and send.
/// </summary>
public sealed class EventMgr : Singleton<EventMgr>
{
    public delegate void EventHandler(Event e);

    // The queue is also the lock of the handler table.
    private readonly Queue<Event> events = new();
    private readonly Dictionary<string, EventHandler> handlerDic = [];

    /// <summary>The manager needs no preparation; this is the counterpart of <see cref="Shutdown"/>.</summary>
    public void Start() { }

    public void Shutdown()
    {
        lock (events)
        {
            events.Clear();
            handlerDic.Clear();
        }
    }

    public void RegisterHandler(string? name, EventHandler? handler)
    {
        if (!Check(name) || !Check(handler)) return;
        lock (events) handlerDic[name] = handlerDic.GetValueOrDefault(name) + handler;
    }

    /// <summary>Makes <paramref name="handler"/> the only handler of the name.</summary>
    public void RegisterHandlerSingle(string? name, EventHandler? handler)
    {
        if (!Check(name)) return;

        // One hold of the lock, or an event sent between the two steps would be dropped as unknown.
        lock (events)
        {
            UnRegisterAllHandler(name);
            RegisterHandler(name, handler);
        }
    }

    public void UnRegisterAllHandler(string? name)
    {
        if (!Check(name)) return;
        lock (events) handlerDic.Remove(name);
    }

    public void UnRegisterHandler(string? name, EventHandler? handler)
    {
        if (!Check(name) || !Check(handler)) return;
        lock (events)
        {
            if (handlerDic.GetValueOrDefault(name) - handler is { } rest) handlerDic[name] = rest;
            else handlerDic.Remove(name);
        }
    }

    public bool IsEventExist(Event e)
    {
        lock (events) return handlerDic.ContainsKey(e.Name);
    }

    /// <summary>Queues the event, or drops it with a warning when its name has no handler.</summary>
    public void SendEvent(Event? e)
    {
        if (e is null) return;
        lock (events)
        {
            if (IsEventExist(e)) events.Enqueue(e);
            else Log.Warning("unknown event: " + e.Name);
        }
    }

    public void HandleEvent(Event? e)
    {
        if (e is null) return;
        EventHandler? handlers;
        lock (events) handlers = handlerDic.GetValueOrDefault(e.Name);
        if (handlers is null) Log.Warning("unregister event: " + e.Name);
        else handlers(e);
    }

    /// <summary>
    /// The per-frame step: handles events until the queue is empty. A handler's failure reaches the caller, and the events
    /// behind it wait for the next step.
    /// </summary>
    public void Update()
    {
        while (TakeEvent() is { } e) HandleEvent(e);
    }

    private Event? TakeEvent()
    {
        lock (events) return events.TryDequeue(out var e) ? e : null;
    }

    private static bool Check([NotNullWhen(true)] string? name)
    {
        if (!string.IsNullOrEmpty(name)) return true;
        Log.Warning("event name is null");
        return false;
    }

    private static bool Check([NotNullWhen(true)] EventHandler? handler)
    {
        if (handler is null) Log.Warning("event handler is null: ");
        return handler is not null;
    }
}
