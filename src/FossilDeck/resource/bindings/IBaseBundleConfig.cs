using Orvel.Resource;

/// <summary>
/// Base of the bindings. A stored object names an asset instead of holding it, and its binding fetches the asset from the
/// resource system and puts it in place.
/// </summary>
public abstract class IBaseBundleConfig : SceneComponent
{
    /// <summary>Whether this binding's loads count towards <see cref="_ResourceLoadIndex"/>.</summary>
    [Stored] public bool _isSceneEnabledAtStart;

    /// <summary>The materials that bindings have built, by key, for all of them to share.</summary>
    protected static readonly Dictionary<string, Material> _matCacheDict = [];

    private bool _isBaseStartCall;
    private int _tempLoadLeftCount;

    /// <summary>The loads that the scene is still waiting for.</summary>
    public static int _ResourceLoadIndex { get; private set; }

    public bool IsCompleted => _tempLoadLeftCount == 0;

    protected static ResMgr _resMgr => ResMgr.Get();

    /// <summary>The engine remembers the ids that it has given out.</summary>
    public static int GetShaderId(string name) => Shader.SlotOf(name);

    public static void OnSceneUnloadLoaded() => _matCacheDict.Clear();

    /// <summary>For authoring: notes the name of the asset that the target holds, and takes the asset off it.</summary>
    public abstract void InitData();

    /// <summary>The routine that loads and binds.</summary>
    public abstract IEnumerator<Wait> ChangeHolderAsset();

    public virtual void SetResourceToNull() { }

    public void SetIsSceneEnableState(bool isEnable) => _isSceneEnabledAtStart = isEnable;

    public virtual void OnLoadResourceStart(int count)
    {
        (_tempLoadLeftCount, _isBaseStartCall) = (count, true);
        if (_isSceneEnabledAtStart)
            _ResourceLoadIndex += count;
    }

    public void OnLoadResourceFinish()
    {
        if (!_isBaseStartCall)
            return;

        _tempLoadLeftCount--;
        if (_isSceneEnabledAtStart)
            _ResourceLoadIndex--;
        if (_ResourceLoadIndex < 0)
            Log.Error("The OnLoadResourceStart and OnLoadResourceFinish not pair about start count with end count");
        if (_tempLoadLeftCount < 0)
            Log.Error("_tempLoadLeftCount is not one by one map");
    }

    /// <summary>The answer goes to the binding's own method "OnAssetLoaded".</summary>
    protected void RequestAsset(string name) => _resMgr.GetAssetAsync(name, new AssetLoadListener(this, "OnAssetLoaded"));
}
