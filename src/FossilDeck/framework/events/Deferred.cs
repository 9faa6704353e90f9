namespace Orvel;

/// <summary>Calls collected from any thread and run later, in order, on the owner's thread.</summary>
public class Deferred(int capacity) : IDisposable
{
    private readonly record struct Info(Delegate Callback, object?[] Args);

    // _list is also the lock.
    private readonly List<Info> _list = new(capacity);
    private readonly List<Info> _copy = new(capacity);

    public void Defer(Delegate callback, params object?[] args)
    {
        lock (_list) _list.Add(new Info(callback, args));
    }

    /// <summary>
    /// Runs the calls deferred so far; those deferred meanwhile wait for the next dispatch. A failure reaches the caller and
    /// drops the rest of the batch.
    /// </summary>
    public void Dispatch()
    {
        lock (_list)
        {
            if (_list.Count == 0) return;
            _copy.AddRange(_list);
            _list.Clear();
        }

        try
        {
            foreach (var (callback, args) in _copy) LateBound.Call(callback, args);
        }
        finally
        {
            _copy.Clear();
        }
    }

    /// <summary>Drops the waiting calls; the list stays usable.</summary>
    public void Dispose()
    {
        lock (_list) _list.Clear();
    }
}
