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
        if (!IsFromBundles)
            NoBundleLocalLoaded(LoadBuiltIn(name), isAsync: true);

        // The resource manager never answers a request that it refuses; it only says why it refused.
        else if (ResMgr.Get() is { IsReady: true } resources && resources.IsContainBundle(name))
            resources.GetAssetAsync(name, new AssetLoadListener(this, nameof(OnAssetLoaded)));
        else
            LoadFailed();
    }

    /// <summary>The resource system's answer.</summary>
    public void OnAssetLoaded(string name, AssetRef? assetRef, int error)
    {
        if (Hold(assetRef) is null)
            LoadFailed();
        else
            LoadFinish();
    }

    /// <summary>Completes a load from the built-in resources.</summary>
    public EngineObject? NoBundleLocalLoaded(EngineObject? asset, bool isAsync)
    {
        if (!asset.Exists())
        {
            if (isAsync)
                LoadFailed();
            return null;
        }

        oo = InstanceOf(asset);
        if (isAsync)
            LoadFinish();
        if (oo is not null)
            BundleLoadManager.Get().RecordSpawn(oo, loaderId);
        return oo;
    }

    /// <summary>Built-in resources go by their path without an extension.</summary>
    private static EngineObject? LoadBuiltIn(string name) => Assets.Load<EngineObject>(name.Split('.')[0]);

    /// <summary>A failed load finishes too, with nothing, so that nobody waits for it. What it holds goes back first.</summary>
    private void LoadFailed()
    {
        var waiting = LoadFinishCallback;
        Release();
        waiting?.Invoke(CreateCallbackParam());
    }

    private EngineObject? Hold(AssetRef? handle)
    {
        Asset = handle;
        return oo = handle?.Asset.OrNull() is { } asset ? InstanceOf(asset) : null;
    }
}
