using Orvel;
using Orvel.Resource;

/// <summary>Loads from wherever <see cref="App.AssetsLoadType"/> says.</summary>
public sealed class AssetLoader : BaseLoader
{
    private static bool IsFromBundles => App.Get().AssetsLoadType == EditorAssetsLoadType.AssetBundle;

    public override EngineObject? Load(long entityId, string name, bool isUnloadOnSwitchScene, params EngineObject[] objs)
    {
        base.Load(entityId, name, isUnloadOnSwitchScene, objs);
        return IsFromBundles ? Hold(ResMgr.Get().LoadAsset(name)) : NoBundleLocalLoaded(LoadBuiltIn(name), isAsync: false);
    }

    public override void LoadAsync(long entityId, string name, bool isUnloadOnSwitchScene, params EngineObject[] objs)
    {
        base.LoadAsync(entityId, name, isUnloadOnSwitchScene, objs);
        if (IsFromBundles)
            ResMgr.Get().GetAssetAsync(name, new AssetLoadListener(this, nameof(OnAssetLoaded)));
        else
            NoBundleLocalLoaded(LoadBuiltIn(name), isAsync: true);
    }

    /// <summary>The resource system's answer. A failed load never finishes.</summary>
    public void OnAssetLoaded(string name, AssetRef? assetRef, int error)
    {
        if (Hold(assetRef) is null)
            Release();
        else
            LoadFinish();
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

    private EngineObject? Hold(AssetRef? handle)
    {
        Asset = handle;
        return oo = handle?.Asset.OrNull() is { } asset ? InstanceOf(asset) : null;
    }
}
