using Orvel;

/// <summary>Loads from wherever <see cref="App.AssetsLoadType"/> says.</summary>
public sealed class AssetLoader : BaseLoader
{
    public override EngineObject? Load(long entityId, string name, bool isUnloadOnSwitchScene, params EngineObject[] objs)
    {
        base.Load(entityId, name, isUnloadOnSwitchScene, objs);
        return NoBundleLocalLoaded(LoadBuiltIn(name), isAsync: false);
    }

    public override void LoadAsync(long entityId, string name, bool isUnloadOnSwitchScene, params EngineObject[] objs)
    {
        base.LoadAsync(entityId, name, isUnloadOnSwitchScene, objs);
        NoBundleLocalLoaded(LoadBuiltIn(name), isAsync: true);
    }

    /// <summary>Completes a load from the built-in resources.</summary>
    public EngineObject? NoBundleLocalLoaded(EngineObject? asset, bool isAsync)
    {
        if (!asset.Exists())
            return null;

        oo = InstanceOf(asset);
        if (isAsync)
            LoadFinish();
        if (oo is not null)
            BundleLoadManager.Get().RecordSpawn(oo, loaderId);
        return oo;
    }

    /// <summary>Built-in resources go by their path without an extension.</summary>
    private static EngineObject? LoadBuiltIn(string name) => Assets.Load<EngineObject>(name.Split('.')[0]);
}
