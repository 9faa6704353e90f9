/// <summary>Base of the plain managers: one instance, made at the first <see cref="Get"/> and kept for the process.</summary>
public class Singleton<T> where T : class, new()
{
    /// <summary>Safe on any thread: concurrent first callers receive the same object.</summary>
    public static T Get() => SingletonCreator.instance;

    private static class SingletonCreator
    {
        internal static readonly T instance;

        // An explicit static constructor stops the runtime from making the instance ahead of its first use.
        static SingletonCreator() => instance = new T();
    }
}
