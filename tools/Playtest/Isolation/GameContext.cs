using System.Reflection;
using System.Runtime.Loader;

namespace Playtest;

/// <summary>
/// Stands in for a fresh process: the engine and all that is built on it are loaded again, with their statics and
/// singletons new. Everything else, the drawing library included, is shared.
/// </summary>
public sealed class GameContext() : AssemblyLoadContext(nameof(GameContext), isCollectible: true)
{
    private static readonly string EngineName = typeof(Runtime).Assembly.GetName().Name!;

    /// <summary>Runs the twin of a function, with twins of all it has captured, on a thread of its own.</summary>
    public static T Run<T>(Func<T> work)
    {
        var context = new GameContext();
        object? result = null;
        Exception? failure = null;
        var twin = (Delegate)new Transplant(context).Of(work)!;

        // On the caller's thread the game would inherit a test runner's synchronisation context, and leave its culture behind.
        var thread = new Thread(() =>
        {
            try
            {
                result = twin.DynamicInvoke();
            }
            catch (TargetInvocationException exception)
            {
                failure = exception.InnerException;
            }
        });
        thread.Start();
        thread.Join();
        result = new Transplant(GetLoadContext(typeof(GameContext).Assembly)!).Of(result);
        context.Unload();

        // What was thrown in there has the twin type, which no caller could catch.
        var cause = failure?.GetType().Name == nameof(PlaytestException) ? failure.InnerException : failure;
        return failure is null ? (T)result! : throw new PlaytestException(failure.Message, cause);
    }

    protected override Assembly? Load(AssemblyName name)
    {
        var original = Default.LoadFromAssemblyName(name);
        return IsBuiltOnEngine(original) ? LoadFromAssemblyPath(original.Location) : null;
    }

    private static bool IsBuiltOnEngine(Assembly code) =>
        code.GetReferencedAssemblies().Append(code.GetName()).Any(name => name.Name == EngineName || name.Name == nameof(Playtest));
}
