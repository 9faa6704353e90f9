namespace Orvel;

/// <summary>The one way to load an asset by name and to give it back. A caller keeps only the object and its loader id.</summary>
public sealed class BundleLoadManager : Singleton<BundleLoadManager>
{
    /// <summary>The next loader id. The screen and effect managers draw from it too, for the copies that they make.</summary>
    public static int index = 1;

    private readonly Dictionary<string, string> m_AssetLocalMap = [];
    private readonly Dictionary<int, BaseLoader> _loaders = [];

    /// <summary>
    /// What was handed out from the built-in resources. Keyed by id, since one texture may be handed out many times.
    /// </summary>
    private readonly Dictionary<int, EngineObject> _SpawnSyncGoDict = [];

    public LoadData Load(string name, bool isUnloadOnSwitchScene) =>
        Load(EntityManager.Get().CreateID(), name, isUnloadOnSwitchScene);

    public LoadData Load(int entityId, string name, bool isUnloadOnSwitchScene)
    {
        var loader = GetLoader(name, null);
        var result = loader.Load(entityId, name, isUnloadOnSwitchScene).OrNull();
        if (result is null)
            ReleaseLoader(loader.loaderId);
        return new LoadData(loader.loaderId, result);
    }

    /// <returns>The loader id. From the built-in resources, the callback has run by then.</returns>
    public int LoadAsync(string name, Action<BaseLoaderCallbackParam>? lFinish, bool isUnloadOnSwitchScene) =>
        LoadAsync(EntityManager.Get().CreateID(), name, lFinish, isUnloadOnSwitchScene);

    public int LoadAsync(long entityId, string name, Action<BaseLoaderCallbackParam>? lFinish, bool isUnloadOnSwitchScene)
    {
        var loader = GetLoader(name, lFinish);
        loader.LoadAsync(entityId, name, isUnloadOnSwitchScene);
        return loader.loaderId;
    }

    public AssetLoader GetLoader(string name, Action<BaseLoaderCallbackParam>? ballback)
    {
        var loader = new AssetLoader { LoadFinishCallback = ballback, loaderId = index++ };
        _loaders[loader.loaderId] = loader;
        return loader;
    }

    /// <summary>Releases what the id holds. An id that holds nothing is ignored.</summary>
    public void ReleaseLoader(int loaderId)
    {
        if (App.Get().AssetsLoadType == EditorAssetsLoadType.Resource && !_SpawnSyncGoDict.Remove(loaderId))
            return;

        if (_loaders.Remove(loaderId, out var loader))
            loader.Release();
    }

    public void Clear()
    {
        m_AssetLocalMap.Clear();
        _SpawnSyncGoDict.Clear();
        foreach (var loader in _loaders.Values)
            loader.Release();
        _loaders.Clear();
        index = 1;
    }

    internal void RecordSpawn(EngineObject instance, int loaderId) => _SpawnSyncGoDict[loaderId] = instance;

    /// <summary>
    /// Releases an object whether it was loaded or copied. No loader stands behind the id of a copy to destroy it.
    /// </summary>
    internal void ReleaseInstance(SceneObject instance, int loaderId)
    {
        ReleaseLoader(loaderId);
        instance.Destroy();
    }
}
