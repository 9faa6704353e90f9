/*
 * Gives the whole process one shared event router through static methods that forward to a single
 * EventController. Listeners registered here from different parts of the program therefore share
 * event names, callback types and cleanup. The controller's rules apply unchanged, including its
 * limit to one thread.
 */
namespace Orvel;

/// <summary>The process-wide <see cref="EventController"/>.</summary>
public static class EventDispatcher
{
    /// <summary>
    /// This static field keeps listeners, and the objects they are bound to, reachable until they
    /// are removed or cleaned up.
    /// </summary>
    private static readonly EventController m_eventController = new();

    public static Dictionary<string, Delegate?> TheRouter => m_eventController.TheRouter;

    public static void MarkAsPermanent(string eventType) => m_eventController.MarkAsPermanent(eventType);

    /// <summary>
    /// Affects the whole program: it drops the listeners of every event not marked as permanent,
    /// whoever added them.
    /// </summary>
    public static void Cleanup() => m_eventController.Cleanup();

    public static void AddEventListener(string eventType, Action handler) =>
        m_eventController.AddEventListener(eventType, handler);

    /// <summary>
    /// The first listener settles the callback type for its event name. After an Action&lt;int&gt;,
    /// adding an Action&lt;string&gt; throws EventException until the earlier listeners are gone.
    /// </summary>
    public static void AddEventListener<T1>(string eventType, Action<T1> handler) =>
        m_eventController.AddEventListener(eventType, handler);

    public static void AddEventListener<T1, T2>(string eventType, Action<T1, T2> handler) =>
        m_eventController.AddEventListener(eventType, handler);

    public static void AddEventListener<T1, T2, T3>(string eventType, Action<T1, T2, T3> handler) =>
        m_eventController.AddEventListener(eventType, handler);

    public static void AddEventListener<T1, T2, T3, T4>(string eventType, Action<T1, T2, T3, T4> handler) =>
        m_eventController.AddEventListener(eventType, handler);

    /// <summary>
    /// Matches by method and target, so pass the same method group or a stored delegate; a lambda
    /// written anew is generally not equal.
    /// </summary>
    public static void RemoveEventListener(string eventType, Action handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T1>(string eventType, Action<T1> handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T1, T2>(string eventType, Action<T1, T2> handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T1, T2, T3>(string eventType, Action<T1, T2, T3> handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T1, T2, T3, T4>(string eventType, Action<T1, T2, T3, T4> handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void TriggerEvent(string eventType) => m_eventController.TriggerEvent(eventType);

    /// <summary>
    /// T1 follows the argument's declared type, not its runtime type: a string held in an object
    /// variable looks for Action&lt;object&gt;, and an Action&lt;string&gt; listener then causes an
    /// EventException.
    /// </summary>
    public static void TriggerEvent<T1>(string eventType, T1 a) => m_eventController.TriggerEvent(eventType, a);

    public static void TriggerEvent<T1, T2>(string eventType, T1 a, T2 b) => m_eventController.TriggerEvent(eventType, a, b);

    public static void TriggerEvent<T1, T2, T3>(string eventType, T1 a, T2 b, T3 c) =>
        m_eventController.TriggerEvent(eventType, a, b, c);

    public static void TriggerEvent<T1, T2, T3, T4>(string eventType, T1 a, T2 b, T3 c, T4 d) =>
        m_eventController.TriggerEvent(eventType, a, b, c, d);
}
