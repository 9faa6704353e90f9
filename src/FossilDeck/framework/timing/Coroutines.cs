namespace Orvel;

/// <summary>Sequences and timed callbacks for code that has no component of its own. They survive scene loads.</summary>
public static class Coroutines
{
    private static CoreCoroutines? _this;

    private sealed class IntervalHandle
    {
        public bool Running { get; set; } = true;

        public Sequence? Couroutine { get; set; }
    }

    public static Sequence Run(IEnumerator<Wait> function)
    {
        if (!_this.Exists())
        {
            var host = new SceneObject("COROUTINES") { IsHidden = true };
            host.KeepAcrossScenes();
            _this = host.Add<CoreCoroutines>();
        }
        return _this.Run(function);
    }

    /// <summary>
    /// Calls back every <paramref name="ms"/> milliseconds of real time, counted from the end of the last call: at most once
    /// a frame, and missed calls are not caught up. Returns the handle for <see cref="ClearInterval"/>.
    /// </summary>
    public static object SetInterval(Action cb, int ms)
    {
        var handle = new IntervalHandle();
        handle.Couroutine = Run(_SetInterval(handle, cb, ms));
        return handle;
    }

    /// <summary>Calls back once after <paramref name="ms"/> milliseconds of game time. Returns a handle.</summary>
    public static object SetTimeout(Action cb, int ms)
    {
        var handle = new IntervalHandle();
        handle.Couroutine = Run(_SetTimeout(handle, cb, ms));
        return handle;
    }

    /// <summary>Stops an interval or a timeout. Anything that is no handle is ignored.</summary>
    public static void ClearInterval(object? handle) => (handle as IntervalHandle)?.Running = false;

    /// <inheritdoc cref="ClearInterval"/>
    public static void ClearTimeout(object? handle) => ClearInterval(handle);

    public static Sequence NextFrame(Action cb) => Run(_NextFrame(cb));

    public static Sequence EndOfFrame(Action cb) => Run(_EndOfFrame(cb));

    private static IEnumerator<Wait> _SetInterval(IntervalHandle handle, Action cb, int ms)
    {
        while (true)
        {
            yield return Wait.RealSeconds(ms / 1000f);
            if (!handle.Running) yield break;
            cb();
        }
    }

    private static IEnumerator<Wait> _SetTimeout(IntervalHandle handle, Action cb, int ms)
    {
        yield return Wait.Seconds(ms / 1000f);
        if (handle.Running) cb();
    }

    private static IEnumerator<Wait> _NextFrame(Action cb)
    {
        yield return Wait.NextFrame;
        cb();
    }

    private static IEnumerator<Wait> _EndOfFrame(Action cb)
    {
        yield return Wait.EndOfFrame;
        cb();
    }
}
