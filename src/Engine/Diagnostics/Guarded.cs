namespace Engine;

/// <summary>Calls into game code so that one failure is logged and spoils nothing else in the frame.</summary>
internal static class Guarded
{
    public static void Call(Action action) => Call(static action => action(), action);

    public static void Call<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Call(listener);
    }

    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Call(listener, argument);
    }
}
