using System.Reflection;

namespace Orvel.Resource;

/// <summary>Hears of a sprite: its name, the sprite, and a code.</summary>
public class AtlasLoadListener : LoadListener
{
    public AtlasLoadListener(object? target, string? methodName) : base(target, methodName) { }

    public AtlasLoadListener(object? target, MethodInfo? method) : base(target, method) { }

    public AtlasLoadListener(object? target, string? methodName, Action<string, EngineObject?, int>? actionCallback)
        : base(target, methodName) => OnLoadCallback = actionCallback;

    /// <summary>When set, it is called in place of the method.</summary>
    public Action<string, EngineObject?, int>? OnLoadCallback { get; set; }

    public override void Invoke(params object?[] args)
    {
        if (OnLoadCallback is null)
            base.Invoke(args);
        else
            OnLoadCallback((string)args[0]!, (EngineObject?)args[1], (int)args[2]!);
    }

    protected override bool CheckParam(MethodInfo info) =>
        Takes(info, [typeof(string), typeof(EngineObject), typeof(int)], Log.Error, AssetLoadListener.WrongParameters);
}
