using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Orvel;

internal static class LateBound
{
    /// <summary>Calls a callback of any shape. Its failure reaches the caller as itself, not wrapped by reflection.</summary>
    public static void Call(Delegate callback, object?[]? args)
    {
        try
        {
            callback.DynamicInvoke(args);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }
}
