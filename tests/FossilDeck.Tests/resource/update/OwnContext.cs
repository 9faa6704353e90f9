using System.Reflection;
using System.Runtime.Loader;

/// <summary>Runs code against fresh copies of the engine and the game, whose singletons are as new as in a new process.</summary>
public sealed class OwnContext() : AssemblyLoadContext(isCollectible: true)
{
    private static readonly Assembly[] Ours = [typeof(Runtime).Assembly, typeof(Launcher).Assembly, typeof(OwnContext).Assembly];

    public static void Run(Action staticCode) => Invoke(staticCode);

    /// <summary>The argument and the result cross over, so they must be made of the runtime's own types.</summary>
    public static TResult Run<T, TResult>(Func<T, TResult> staticCode, T argument) => (TResult)Invoke(staticCode, argument)!;

    protected override Assembly? Load(AssemblyName name) =>
        Array.Find(Ours, assembly => assembly.GetName().Name == name.Name) is { } ours ? LoadFromAssemblyPath(ours.Location) : null;

    private static object? Invoke(Delegate code, params object?[] arguments)
    {
        var context = new OwnContext();
        try
        {
            var module = context.LoadFromAssemblyName(code.Method.Module.Assembly.GetName()).ManifestModule;
            var method = module.ResolveMethod(code.Method.MetadataToken)!;
            var target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!);
            return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        finally
        {
            context.Unload();
        }
    }
}
