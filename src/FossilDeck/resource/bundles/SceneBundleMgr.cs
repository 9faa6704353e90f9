namespace Orvel.Resource;

/// <summary>Loads scenes out of bundles, and keeps only the bundle of the last one open.</summary>
public class SceneBundleMgr(ResMgr owner)
{
    private readonly Dictionary<string, List<SceneLoadListener>> scnListenerMap = [];
    private bool isSceneLoaded;
    private string? loadedSceneName;
    private Bundle? loadedSceneBundle;

    /// <summary>The scene whose asynchronous load was started last.</summary>
    public static string? CurrentScene { get; set; }

    public static bool IsLoadingScene { get; set; }

    public void Start() { }

    public void Update() { }

    public void Shutdown() => Clear();

    public void Clear()
    {
        scnListenerMap.Clear();
        loadedSceneBundle?.DestroyNow();
        loadedSceneBundle = null;
    }

    /// <summary>The listener is answered by <see cref="OnLevelLoaded"/>.</summary>
    public void GetScene(string name, SceneLoadListener? listener)
    {
        if (string.IsNullOrEmpty(name))
            Log.Warning("illegal scene name: " + name);
        else if (listener is null)
            Log.Warning("listener is null");
        else if (name == loadedSceneName && isSceneLoaded)
            listener.Answer(name, 0);
        else if (owner.ResIdxMap.GetBundle(name) is not { } bdName)
            Log.Error("can not find bundle for scene: " + name);
        else
            Load(name, bdName, listener);
    }

    public void AddSceneLoadCallback(string name, SceneLoadListener? listener)
    {
        if (listener is not null && scnListenerMap.GetValueOrDefault(name)?.Contains(listener) != true)
            scnListenerMap.Append(name, listener);
    }

    public Bundle? GetBundle(string bdName)
    {
        owner.AssetBundleMgr.CreateSubAssets(owner.BundleDepMap.GetDepBundles(bdName));
        return owner.OpenBundle(bdName);
    }

    public void DoLoadLevel(string name, Bundle bundle)
    {
        SwitchTo(name, bundle);
        Scenes.Load(name);
    }

    public void DoAsyncLoadLevel(string name, Bundle bundle)
    {
        SwitchTo(name, bundle);
        LoadLevelFromBunddle(name);
    }

    /// <summary>To be called when the engine reports the scene loaded.</summary>
    public void OnLevelLoaded()
    {
        isSceneLoaded = true;
        if (loadedSceneName is { } name && scnListenerMap.Remove(name, out var listeners))
            listeners.ForEach(listener => listener.Answer(name, 0));
        isSceneLoaded = false;
    }

    public Sequence LoadLevel(string sceneName, Action<PendingScene>? async)
    {
        owner.AsyncLoadCallback = async;
        return LoadLevelFromBunddle(sceneName);
    }

    public Sequence LoadLevelFromBunddle(string sceneName) => RunSequence(_LoadScene(sceneName));

    public Sequence RunSequence(IEnumerator<Wait> sequence) => Coroutines.Run(sequence);

    private void Load(string name, string bdName, SceneLoadListener listener)
    {
        AddSceneLoadCallback(name, listener);
        if (((name == loadedSceneName ? loadedSceneBundle : null) ?? GetBundle(bdName)) is not { } bundle)
            Log.Error("there is no valid bundle for scene: " + name);
        else if (owner.AsyncLoadCallback is null)
            DoLoadLevel(name, bundle);
        else
            DoAsyncLoadLevel(name, bundle);
    }

    private void SwitchTo(string name, Bundle bundle)
    {
        if (bundle != loadedSceneBundle)
            loadedSceneBundle?.DestroyNow();
        (loadedSceneBundle, loadedSceneName) = (bundle, name);
        bundle.OfferScene(name);
    }

    private IEnumerator<Wait> _LoadScene(string sceneName)
    {
        IsLoadingScene = true;
        Log.Warning("Loading a new Scene : " + sceneName);
        var load = Scenes.Load(sceneName);
        owner.AsyncLoadCallback?.Invoke(load);
        (CurrentScene, IsLoadingScene) = (sceneName, false);
        yield return Wait.NextFrame;
        owner.AsyncLoadCallback = null;
    }
}
