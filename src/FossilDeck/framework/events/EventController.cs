/*
 * Routes named events to callbacks, keeping one combined delegate per event name in a dictionary.
 * Adding and removing go through Add and Remove, which check the callback type first and then
 * store a new combined delegate. Triggering walks that delegate's listeners in the order they were
 * added and calls them before returning. Nothing is locked, so registration, removal and
 * triggering must share a thread.
 */
using System.Text.RegularExpressions;

namespace Orvel;

/// <summary>A synchronous router in which all the listeners of an event name have one callback type. One thread only.</summary>
public partial class EventController
{
    private readonly Dictionary<string, Delegate?> m_theRouter = [];
    /// <summary>
    /// Holds names only, so an event can be marked before it has listeners. Cleanup leaves the
    /// marks in place.
    /// </summary>
    private readonly List<string> m_permanentEvents = [];

    /// <summary>
    /// This is the live dictionary, not a copy: changes made through it bypass the type checks.
    /// </summary>
    public Dictionary<string, Delegate?> TheRouter => m_theRouter;

    /// <summary>Keeps the event's listeners through <see cref="Cleanup"/>.</summary>
    public void MarkAsPermanent(string eventType) => m_permanentEvents.Add(eventType);

    public bool ContainsEvent(string eventType) => m_theRouter.ContainsKey(eventType);

    public void Cleanup()
    {
        // ToList finishes reading the keys before the first removal changes the dictionary they
        // come from.
        foreach (var eventType in m_theRouter.Keys.Except(m_permanentEvents).ToList()) m_theRouter.Remove(eventType);
    }

    public void OnListenerAdding(string eventType, Delegate listenerBeingAdded)
    {
        var adding = listenerBeingAdded.GetType();
        // The null placeholder lets Add index the entry straight away. Calling this method without
        // Add leaves the placeholder behind, and ContainsEvent then answers true for an event
        // without listeners.
        m_theRouter.TryAdd(eventType, null);
        // The types must match exactly: Action<object> is refused beside Action<string>, although
        // the language could convert it, because Delegate.Combine throws on mixed types. A null
        // entry accepts any callback type.
        if (m_theRouter[eventType]?.GetType() is { } current && current != adding)
        {
            throw new EventException(
                $"Try to add not correct event {eventType}. Current type is {NameOf(current)}, adding type is {NameOf(adding)}.");
        }
    }

    /// <summary>Whether the event has an entry to remove the listener from.</summary>
    public bool OnListenerRemoving(string eventType, Delegate listenerBeingRemoved)
    {
        var removing = listenerBeingRemoved.GetType();
        // Removing from an unknown event is quietly ignored, so a listener may be removed twice.
        if (!m_theRouter.TryGetValue(eventType, out var listeners)) return false;
        if (listeners?.GetType() is not { } current || current == removing) return true;
        throw new EventException(
            $"Remove listener {eventType}\" failed, Current type is {NameOf(current)}, adding type is {NameOf(removing)}.");
    }

    public void OnListenerRemoved(string eventType)
    {
        // Dropping the empty entry keeps ContainsEvent truthful and lets the name take another
        // callback type later.
        if (m_theRouter.GetValueOrDefault(eventType) is null) m_theRouter.Remove(eventType);
    }

    public void AddEventListener(string eventType, Action handler) => Add(eventType, handler);

    public void AddEventListener<T1>(string eventType, Action<T1> handler) => Add(eventType, handler);

    public void AddEventListener<T1, T2>(string eventType, Action<T1, T2> handler) => Add(eventType, handler);

    public void AddEventListener<T1, T2, T3>(string eventType, Action<T1, T2, T3> handler) => Add(eventType, handler);

    public void AddEventListener<T1, T2, T3, T4>(string eventType, Action<T1, T2, T3, T4> handler) =>
        Add(eventType, handler);

    public void RemoveEventListener(string eventType, Action handler) => Remove(eventType, handler);

    public void RemoveEventListener<T1>(string eventType, Action<T1> handler) => Remove(eventType, handler);

    public void RemoveEventListener<T1, T2>(string eventType, Action<T1, T2> handler) => Remove(eventType, handler);

    public void RemoveEventListener<T1, T2, T3>(string eventType, Action<T1, T2, T3> handler) => Remove(eventType, handler);

    public void RemoveEventListener<T1, T2, T3, T4>(string eventType, Action<T1, T2, T3, T4> handler) =>
        Remove(eventType, handler);

    /// <summary>
    /// The lambda carries the arguments, so one Trigger serves every arity. The type argument
    /// states which callback type the listeners must have.
    /// </summary>
    public void TriggerEvent(string eventType) => Trigger<Action>(eventType, listener => listener());

    public void TriggerEvent<T1>(string eventType, T1 a) => Trigger<Action<T1>>(eventType, listener => listener(a));

    public void TriggerEvent<T1, T2>(string eventType, T1 a, T2 b) =>
        Trigger<Action<T1, T2>>(eventType, listener => listener(a, b));

    public void TriggerEvent<T1, T2, T3>(string eventType, T1 a, T2 b, T3 c) =>
        Trigger<Action<T1, T2, T3>>(eventType, listener => listener(a, b, c));

    public void TriggerEvent<T1, T2, T3, T4>(string eventType, T1 a, T2 b, T3 c, T4 d) =>
        Trigger<Action<T1, T2, T3, T4>>(eventType, listener => listener(a, b, c, d));

    private void Add(string eventType, Delegate handler)
    {
        OnListenerAdding(eventType, handler);
        // Combine does not look for duplicates: a handler added twice is called twice and must be
        // removed twice.
        m_theRouter[eventType] = Delegate.Combine(m_theRouter[eventType], handler);
    }

    private void Remove(string eventType, Delegate handler)
    {
        if (!OnListenerRemoving(eventType, handler)) return;
        // Takes out the last matching occurrence. A handler that was never added leaves the
        // listeners as they were, and removing the only one yields null.
        m_theRouter[eventType] = Delegate.Remove(m_theRouter[eventType], handler);
        OnListenerRemoved(eventType);
    }

    /// <summary>
    /// A callback type as it is written in code, with its namespaces and its argument types, such as
    /// System.Action&lt;System.String&gt;: the platform's names of two such types differ only in what they leave out.
    /// </summary>
    private static string NameOf(Type type)
    {
        // The rank gives the commas: int[,] has rank 2, so one comma, and becomes System.Int32[,].
        if (type.IsArray) return NameOf(type.GetElementType()!) + "[" + new string(',', type.GetArrayRank() - 1) + "]";
        if (!type.IsGenericType) return (type.FullName ?? type.Name).Replace('+', '.');
        var definition = type.GetGenericTypeDefinition();
        // Strips the arity mark, so System.Action`1 becomes System.Action before the arguments are
        // appended in angle brackets.
        var name = Arity().Replace(definition.FullName ?? definition.Name, "").Replace('+', '.');
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>";
    }

    [GeneratedRegex("`[0-9]+")]
    private static partial Regex Arity();

    /// <summary>A listener that fails is logged and does not keep the event from the others.</summary>
    private void Trigger<TListener>(string eventType, Action<TListener> call) where TListener : Delegate
    {
        // Delegates are immutable, so this round uses the listeners present at its start: one
        // removed by an earlier listener is still called, and one added waits for the next
        // trigger. An unknown event gives an empty list.
        foreach (var listener in Delegate.EnumerateInvocationList(m_theRouter.GetValueOrDefault(eventType)))
        {
            // Stands outside the try, so a mismatch reaches the caller instead of the log.
            // Contravariance applies here: a string argument can reach an Action<object> listener,
            // but an int cannot.
            if (listener is not TListener typed)
                throw new EventException($"TriggerEvent {eventType} error: types of parameters are not match.");
            try
            {
                call(typed);
            }
            catch (Exception failure)
            {
                // An EventException from a trigger nested inside a listener also ends here and
                // goes no further.
                Log.Exception(failure);
            }
        }
    }
}
