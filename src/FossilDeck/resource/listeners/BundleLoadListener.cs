using System.Reflection;

namespace Orvel.Resource;

/// <summary>Hears that a bundle and its dependencies are in the cache (code 0), or why not.</summary>
public class BundleLoadListener : LoadListener
{
    public BundleLoadListener(object? target, string? methodName) : base(target, methodName) { }

    public BundleLoadListener(object? target, MethodInfo? method) : base(target, method) { }

    protected override bool CheckParam(MethodInfo info) =>
        Takes(info, [typeof(string), typeof(int)], Log.Error, "method param error!\nwe need 2 param: string name, int errno");
}
