namespace Orvel;

/// <summary>Calls the callbacks of a name at once, on the emitting thread. Emits on one emitter take turns.</summary>
public class EventEmitter : IDisposable
{
    // Each is its own lock; _tmp is always taken first.
    private readonly Dictionary<string, List<Delegate>> _events = [];
    private readonly List<Delegate> _tmp = new(16);

    /// <summary>A registration. It is a value: clearing one copy does not change the others.</summary>
    public struct Handle(Delegate callback, EventEmitter emitter, string name)
    {
        public Delegate C { get; } = callback;

        public EventEmitter? P { get; private set; } = emitter;

        public string N { get; } = name;

        public void Clear()
        {
            P?.Remove(N, C);
            P = null;
        }
    }

    public Handle Add(string name, Delegate cb)
    {
        lock (_events)
        {
            if (!_events.TryGetValue(name, out var callbacks)) _events[name] = callbacks = [];
            callbacks.Add(cb);
        }
        return new Handle(cb, this, name);
    }

    public Handle On(string name, Action callback) => Add(name, callback);

    public Handle On<T1>(string name, Action<T1> callback) => Add(name, callback);

    public Handle On<T1, T2>(string name, Action<T1, T2> callback) => Add(name, callback);

    public Handle On<T1, T2, T3>(string name, Action<T1, T2, T3> callback) => Add(name, callback);

    public Handle Once(string name, Action callback) => AddOnce<Action>(name, once => () => once(callback));

    public Handle Once<T1>(string name, Action<T1> callback) => AddOnce<Action<T1>>(name, once => a => once(() => callback(a)));

    public Handle Once<T1, T2>(string name, Action<T1, T2> callback) =>
        AddOnce<Action<T1, T2>>(name, once => (a, b) => once(() => callback(a, b)));

    public Handle Once<T1, T2, T3>(string name, Action<T1, T2, T3> callback) =>
        AddOnce<Action<T1, T2, T3>>(name, once => (a, b, c) => once(() => callback(a, b, c)));

    public void Emit(string name) => Call(name, []);

    public void Emit(string name, object? a) => Call(name, [a]);

    public void Emit(string name, object? a, object? b) => Call(name, [a, b]);

    public void Emit(string name, object? a, object? b, object? c) => Call(name, [a, b, c]);

    /// <summary>Calls the callbacks registered at this moment, in order. A failure ends the emit and reaches the caller.</summary>
    public void Call(string name, object?[] pars)
    {
        lock (_tmp)
        {
            // An emit from inside a callback stacks its snapshot on top of the outer one and takes it off again.
            var start = _tmp.Count;
            lock (_events)
            {
                if (_events.TryGetValue(name, out var callbacks)) _tmp.AddRange(callbacks);
                else HDebug.Log("EE: no handlers for " + name);
            }

            try
            {
                for (var i = start; i < _tmp.Count; i++) LateBound.Call(_tmp[i], pars);
            }
            finally
            {
                _tmp.RemoveRange(start, _tmp.Count - start);
            }
        }
    }

    public void Remove(string name, Delegate cb)
    {
        lock (_events)
        {
            if (_events.TryGetValue(name, out var callbacks) && !callbacks.Remove(cb))
                HDebug.LogError("Warning callback not found for name: " + name);
        }
    }

    public void Remove(Handle handle) => Remove(handle.N, handle.C);

    public void RemoveAll(string name)
    {
        lock (_events) _events.GetValueOrDefault(name)?.Clear();
    }

    public void Clear()
    {
        lock (_events) _events.Clear();
    }

    /// <summary>Drops every callback; the emitter stays usable.</summary>
    public void Dispose() => Clear();

    private Handle AddOnce<TCallback>(string name, Func<Action<Action>, TCallback> wrap) where TCallback : Delegate
    {
        Handle own = default;
        var wrapper = wrap(call =>
        {
            // Already used up by a nested emit, while the outer snapshot still held the wrapper.
            if (own.P is null) return;
            own.Clear();
            call();
        });
        own = new Handle(wrapper, this, name);
        return Add(name, wrapper);
    }
}
