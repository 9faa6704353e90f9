using System.Reflection;

namespace Orvel.Resource;

/// <summary>Hears of an asset: its name, a handle that the listener has to release, and a code.</summary>
public class AssetLoadListener : LoadListener
{
    internal const string WrongParameters = "method parameter error!\nwe need 2 parameter: 1st is string, 2nd is Object";

    public AssetLoadListener(object? target, string? methodName) : base(target, methodName) { }

    public AssetLoadListener(object? target, MethodInfo? method) : base(target, method) { }

    protected override bool CheckParam(MethodInfo info) =>
        Takes(info, [typeof(string), typeof(AssetRef), typeof(int)], Log.Error, WrongParameters);
}
