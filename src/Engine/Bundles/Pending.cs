namespace Engine;

/// <summary>A load under way, to be polled on the main thread: <c>Wait.Until(() => pending.IsDone)</c>.</summary>
public sealed class Pending<T> where T : EngineObject
{
    private readonly Func<bool> isReady;
    private readonly Lazy<T?> result;

    internal Pending(Func<bool> isReady, Func<T?> finish) => (this.isReady, result) = (isReady, new Lazy<T?>(finish));

    public bool IsDone => result.IsValueCreated || isReady();

    /// <summary>Null when the load failed. Reading it early finishes the load there and then.</summary>
    public T? Result => result.Value;
}
