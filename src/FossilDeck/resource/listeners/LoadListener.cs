using System.Reflection;

namespace Orvel.Resource;

/// <summary>A method to call when a request is answered. The target is held weakly: waiting keeps nothing alive.</summary>
public abstract class LoadListener
{
    private const BindingFlags AnyDeclared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private WeakReference? weakRef;
    private MethodInfo? method;

    protected LoadListener(object? target, string? methodName)
    {
        if (target is not null && string.IsNullOrEmpty(methodName))
            Log.Error("method name is null");
        else
            Bind(target, FindMethod(target?.GetType(), methodName));
    }

    protected LoadListener(object? target, MethodInfo? method) => Bind(target, method);

    /// <summary>Null once there is nobody to call: the target was destroyed or collected, or was never bound.</summary>
    internal object? Target => weakRef?.Target is { } target and not EngineObject { IsDestroyed: true } ? target : null;

    /// <summary>Calls the method. What it throws reaches the caller as it is.</summary>
    public virtual void Invoke(params object?[] args)
    {
        if (Target is { } target)
            method!.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null);
    }

    /// <summary>For those who answer many listeners in a row: one that throws is logged, and the others are still served.</summary>
    internal void Answer(params object?[] args)
    {
        try
        {
            Invoke(args);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected virtual bool CheckParam(MethodInfo info) => true;

    protected void Init(object target, MethodInfo info)
    {
        if (CheckParam(info))
            (method, weakRef) = (info, new WeakReference(target));
    }

    private protected static bool Takes(MethodInfo info, Type[] types, Action<string> report, string complaint)
    {
        var fits = info.GetParameters().Select(parameter => parameter.ParameterType).SequenceEqual(types);
        if (!fits)
            report(complaint);
        return fits;
    }

    private static MethodInfo? FindMethod(Type? type, string? name) => type is null
        ? null
        : Array.Find(type.GetMethods(AnyDeclared), info => info.Name == name) ?? FindMethod(type.BaseType, name);

    private void Bind(object? target, MethodInfo? info)
    {
        if (target is null)
            Log.Error("target is null");
        else if (info is null)
            Log.Error("method is null");
        else
            Init(target, info);
    }
}
