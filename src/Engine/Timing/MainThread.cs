using System.Collections.Concurrent;

namespace Engine;

/// <summary>Lets other threads, and the host, hand work to the game.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Runs the action at the start of the next frame, in the order of posting. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Guarded.Call(action);
    }

    internal static void Clear() => Posted.Clear();
}
