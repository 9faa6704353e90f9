namespace Orvel.Resource;

// A request that is refused (not ready, no name, no bundle for the name) is never answered; any other is answered once.
public partial class ResMgr
{
    internal static readonly RequestKind Asset = new("invalid asset name", "no bundle for asset: ");
    internal static readonly RequestKind Scene = new("invalid scene name", "no bundle for scene: ");

    private readonly BundleRequests<AssetLoadListener> asyncAssetMap = new();
    private readonly BundleRequests<SceneLoadListener> asyncSceneMap = new();
    private readonly Lock loadBundleSyncRoot = new();
    private readonly List<LoadedBundleInfo> loadedBundles = [];
    private readonly List<LoadedBundleInfo> loadedBundlesTemp = [];
    private int mainThreadId;

    /// <summary>While set, scenes load asynchronously and this is handed each load.</summary>
    public Action<PendingScene>? AsyncLoadCallback { get; set; }

    /// <summary>The caller releases the handle.</summary>
    public AssetRef? LoadAsset(string name) =>
        IsReady && BundleOf(name, Asset) is not null ? AssetBundleMgr.LoadAssetSync(name) : null;

    public void GetAssetAsync(string name, AssetLoadListener listener)
    {
        if (IsReady && BundleOf(name, Asset) is { } bundle && asyncAssetMap.File(bundle, name, listener))
            BundleMgr.GetBundle(bundle, new BundleLoadListener(this, nameof(OnLoadBundle)));
    }

    public EngineObject? LoadFromLocalAssetDatabase(string name) =>
        HasName(name, Asset) ? AssetBundleMgr.LoadLocalAssetDatabase(name) : null;

    public bool IsContainBundle(string name) => MappedBundle(name, Asset) is not null;

    public void GetBundle(string name, BundleLoadListener listener)
    {
        if (IsReady)
            BundleMgr.GetBundle(name, listener);
    }

    public void GetScene(string name, SceneLoadListener listener)
    {
        if (IsReady)
            SceneBundleMgr.GetScene(name, listener);
    }

    public void GetSceneAsync(string name, SceneLoadListener listener, Action<PendingScene>? asyncOpCallBack)
    {
        if (!IsReady || BundleOf(name, Scene) is not { } bundle || !asyncSceneMap.File(bundle, name, listener))
            return;

        AsyncLoadCallback = asyncOpCallBack;
        mainThreadId = Environment.CurrentManagedThreadId;
        BundleMgr.GetBundle(bundle, new BundleLoadListener(this, nameof(OnLoadSceneBundle)));
    }

    /// <summary>A routine for the caller to run: it asks for the sprite as soon as the manager is ready.</summary>
    public IEnumerator<Wait> GetAtlasAsync(string name, string type, AtlasLoadListener listener, bool isSynLoad)
    {
        while (!IsReady)
            yield return Wait.NextFrame;
        GetAtlasAsyncReady(name, type, listener, isSynLoad);
    }

    public void GetAtlasAsyncReady(string name, string type, AtlasLoadListener listener, bool isSynLoad) =>
        AtlasMgr.GetAtlas(name, type, listener, isSynLoad);

    /// <summary>The picture is hidden while an asynchronous request is under way.</summary>
    public void GetImageAtlasAsync(string name, Picture image, string type, bool isSynLoad)
    {
        AtlasLoadListener? listener = null;
        if (!isSynLoad)
        {
            var wasEnabled = image.IsEnabled;
            image.IsEnabled = false;
            listener = new AtlasLoadListener(
                this, nameof(OnAssetLoaded), (_, loaded, _) => (image.IsEnabled, image.Sprite) = (wasEnabled, loaded as Sprite));
        }

        AtlasMgr.GetAtlas(name, image, type, listener, isSynLoad);
    }

    public void OnLevelLoaded() => SceneBundleMgr.OnLevelLoaded();

    public void OnLevelLoadFinish() => SceneBundleMgr.OnLevelLoaded();

    /// <summary>The bundles that a bundle's files may refer to, looked up afresh each time: they open in any order.</summary>
    internal IEnumerable<Bundle?> DependenciesOf(string bundle)
    {
        foreach (var name in BundleDepMap.GetDepBundles(bundle) ?? [])
            yield return CharacterElement.BundleNamed(name);
    }

    internal Bundle? OpenBundle(string bundle) => Bundle.Open(Loader.GetAssetPath(bundle), DependenciesOf(bundle));

    /// <summary>The bundle that the asset map names, or null with the kind's warning.</summary>
    internal string? MappedBundle(string name, RequestKind kind)
    {
        var bundle = ResIdxMap.GetBundle(name);
        if (bundle is null)
            Log.Warning(kind.NoBundle + name);
        return bundle;
    }

    private static bool HasName(string name, RequestKind kind)
    {
        if (string.IsNullOrEmpty(name))
            Log.Warning(kind.InvalidName);
        return !string.IsNullOrEmpty(name);
    }

    private string? BundleOf(string name, RequestKind kind) => HasName(name, kind) ? MappedBundle(name, kind) : null;

    /// <summary>An atlas listener has to name a method, even when its direct callback does the work.</summary>
    private void OnAssetLoaded(string name, EngineObject? spriteAsset, int error) { }

    /// <summary>May run on any thread, inside the loader's and the bundle manager's locks.</summary>
    private void OnLoadBundle(string name, int errno)
    {
        lock (loadBundleSyncRoot)
            loadedBundlesTemp.Add(new LoadedBundleInfo(name, errno));
    }

    private void DispatchLoadedBundles()
    {
        loadedBundles.Clear();
        lock (loadBundleSyncRoot)
        {
            loadedBundles.AddRange(loadedBundlesTemp);
            loadedBundlesTemp.Clear();
        }

        foreach (var (bundle, errno) in loadedBundles)
        {
            foreach (var (name, listener) in asyncAssetMap.Take(bundle))
            {
                if (errno == 0)
                    AssetBundleMgr.LoadAssetAsync(name, listener, isSyncLoad: true);
                else
                    listener?.Answer(bundle, null, errno);
            }
        }
    }

    private void OnLoadSceneBundle(string name, int errno)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
            ServeScenes(name, errno);
        else
            MainThread.Post(() => ServeScenes(name, errno));
    }

    private void ServeScenes(string bundle, int errno)
    {
        var requests = asyncSceneMap.Take(bundle);
        if (requests.Count == 0)
            HDebug.LogError("unknown bundle: " + bundle);

        foreach (var (scene, listener) in requests)
        {
            if (errno == 0)
                SceneBundleMgr.GetScene(scene, listener);
            else
                listener?.Answer(bundle, errno);
        }
    }

    private readonly record struct LoadedBundleInfo(string name, int errno);

    /// <summary>The warnings of one kind of request, each whole, so that a line of the log leads back here.</summary>
    internal sealed record RequestKind(string InvalidName, string NoBundle);
}
