using System.Reflection;

namespace Orvel.Resource;

/// <summary>Hears that a scene has loaded (code 0), or why its bundle is not to be had.</summary>
public class SceneLoadListener : LoadListener
{
    public SceneLoadListener(object? target, string? methodName) : base(target, methodName) { }

    public SceneLoadListener(object? target, MethodInfo? method) : base(target, method) { }

    protected override bool CheckParam(MethodInfo info) =>
        Takes(info, [typeof(string), typeof(int)], complaint => HDebug.LogError(complaint),
            "method parameter error!\nwe need 2 parameter: string name, int errno");
}
