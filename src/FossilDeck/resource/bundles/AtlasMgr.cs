using System.Diagnostics;

namespace Orvel.Resource;

/// <summary>
/// Serves single sprites out of atlas bundles. Bundles and sprites are kept for good; a bundle that failed to open is
/// tried again by the next request, since it may have been downloaded since.
/// </summary>
public class AtlasMgr(ResMgr resMgr)
{
    private const int Failed = -1;

    private readonly Stopwatch _sw = new();
    private readonly Dictionary<string, Sprite?> _spriteDic = [];
    private readonly Dictionary<string, Bundle> _atlasAssetBundleDic = [];
    private readonly OrderedDictionary<string, LoadAssetInfo> _loadingAssets = [];

    public void Update()
    {
        if (_loadingAssets.Count > 0)
            UpdateLoadAsset();
    }

    /// <param name="type">The kind of atlas: with the kind "style_1", the atlas "common" is the asset "style_1_common".</param>
    public void GetAtlas(string name, string type, AtlasLoadListener? listener, bool isSyncLoad)
    {
        if (listener is null)
            Log.Warning("GetAtlas listener is null : " + name);
        else
            Request(name, type, isSyncLoad, (sprite, code) => listener.Answer(name, sprite, code), null);
    }

    /// <summary>A synchronous request sets the sprite on the picture and calls nobody; any other only calls the listener.</summary>
    public void GetAtlas(string name, Picture image, string type, AtlasLoadListener? listener, bool isSyncLoad)
    {
        void Show(Sprite? sprite, int code) => image.Sprite = code == Failed ? image.Sprite : sprite;
        void Hide() => image.IsEnabled = false;

        if (isSyncLoad)
            Request(name, type, isSyncLoad, Show, Hide);
        else if (listener is null)
            Log.Warning("isSyncLoad == false, the listener can't be null");
        else
            Request(name, type, isSyncLoad, (sprite, code) => listener.Answer(name, sprite, code), Hide);
    }

    public Bundle? CreateBundle(string bdName)
    {
        _sw.Restart();
        resMgr.AssetBundleMgr.CreateSubAssets(resMgr.BundleDepMap.GetDepBundles(bdName));
        var bundle = resMgr.AssetBundleMgr.CreateBundle(bdName);
        Log.Info($"create bundle time: {bdName}, {_sw.ElapsedMilliseconds}");
        return bundle;
    }

    private void Request(string name, string type, bool isSyncLoad, Action<Sprite?, int> answer, Action? noBundle)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("atlas name is ileagal");
            answer(null, Failed);
        }
        else if (_spriteDic.TryGetValue(name, out var known))
        {
            answer(known, 0);
        }
        else if (BundleOf(name, type) is not { } bundle)
        {
            Log.Warning("no bundle for asset: " + name);
            noBundle?.Invoke();
            answer(null, Failed);
        }
        else if (isSyncLoad)
        {
            answer(_spriteDic[name] = bundle.Load<Sprite>(name), 0);
        }
        else
        {
            _loadingAssets.TryAdd(name, new LoadAssetInfo(bundle.LoadAsync<Sprite>(name), []));
            _loadingAssets[name].listeners.Add(answer);
        }
    }

    private Bundle? BundleOf(string sprite, string type)
    {
        if (resMgr.ResIdxMap.GetBundle($"{type}_{resMgr.AtlasMap.GetBundle(sprite)}") is not { } bdName)
            return null;

        if (!_atlasAssetBundleDic.TryGetValue(bdName, out var bundle) && CreateBundle(bdName) is { } opened)
            bundle = _atlasAssetBundleDic[bdName] = opened;
        return bundle;
    }

    private void UpdateLoadAsset()
    {
        // A copy, since a listener may ask for further sprites.
        foreach (var (name, load) in _loadingAssets.Where(entry => entry.Value.request.IsDone).ToList())
        {
            _loadingAssets.Remove(name);
            _spriteDic.TryAdd(name, load.request.Result);
            load.listeners.ForEach(answer => answer(load.request.Result, 0));
        }
    }

    private sealed record LoadAssetInfo(Pending<Sprite> request, List<Action<Sprite?, int>> listeners);
}
