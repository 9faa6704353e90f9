/*
 * Loads assets out of bundles, at once or over several frames, and answers listeners with counted
 * handles. LoadAssetAsync shares an existing handle, parks the request if the bundle is already
 * registered, or else registers the bundle and lets CreateAssetCor open it. Update has to be
 * called repeatedly: it delivers the finished entries of _loadingAssets, then turns parked
 * requests whose bundle has opened into new loads. Accept takes a count on the bundle for a
 * waiting request, and Deliver or Fail gives it back before the listener is answered.
 */
namespace Orvel.Resource;

// An unanswered request holds one count on its bundle, so that another holder's release cannot unload it from under the request.
public partial class AssetBundleMgr
{
    /// <summary>
    /// Answered with a null handle. Code 0 comes with a handle, but also with null when
    /// CreateAssetCor opened the bundle and found no such asset in it.
    /// </summary>
    private const int Failed = -1;

    private readonly List<LoadAssetInfo> _loadingAssets = [];

    /// <summary>Requests for a bundle that another request has opened or is opening.</summary>
    private readonly List<LoadAssetInfo> _JobsystemLoadingAssets = [];

    public void Update()
    {
        if (_loadingAssets.Count + _JobsystemLoadingAssets.Count == 0)
            return;

        UpdateLoadAsset();
        // A null createRequest means that the opening has ended, with a bundle or without one.
        // Loads started here are first checked by the next Update, because UpdateLoadAsset has
        // already run.
        foreach (var parked in TakeOut(_JobsystemLoadingAssets, parked => parked.holder?.createRequest is null))
        {
            if (parked.holder?.bundle is { } bundle)
                _loadingAssets.Add(parked with { request = bundle.LoadAsync<EngineObject>(parked.name) });
            else
                Fail(parked);
        }
    }

    public AssetRef? LoadAssetSync(string name)
    {
        if (owner.MappedBundle(name, ResMgr.Asset) is not { } bdName)
            return null;

        var children = DepMap.GetDepBundles(bdName);
        CreateSubAssets(children);
        if (Share(name) is { } known)
            return known;

        if (_assetBundleMap.TryGetValue(bdName, out var info))
        {
            // Takes the result of an opening under way rather than opening the bundle twice;
            // CreateAssetCor later assigns the same result.
            info.bundle ??= info.createRequest?.Result;
            return info.bundle?.Load<EngineObject>(name) is { } asset ? NewHandle(name, asset, info) : null;
        }

        if (CreateBundle(bdName) is not { } bundle)
            return null;

        info = _assetBundleMap[bdName] = new AssetBundleInfo { name = bdName, bundle = bundle, childBundles = children };
        return NewHandle(name, bundle.Load<EngineObject>(name), info);
    }

    public AssetRef? GetUIAsset(string name)
    {
        if (IdxMap.HasRes(name))
            return LoadAssetSync(name);

        Log.Warning(name + " is not exist in IdxMap!, please make sure then bundle you get is exist or map eixst!");
        return null;
    }

    /// <summary>Loading by an editor's asset path; a built game has no such paths.</summary>
    public EngineObject? LoadLocalAssetDatabase(string assetPath) => null;

    /// <param name="isSyncLoad">Contrary to its name: true lets the asset take a further frame once its bundle is open.</param>
    public void LoadAssetAsync(string name, AssetLoadListener? listener, bool isSyncLoad)
    {
        if (listener is null)
        {
            Log.Warning("GetAsset listener is null : " + name);
            return;
        }

        if (string.IsNullOrEmpty(name))
            Log.Warning("asset name is ileagal");
        if (string.IsNullOrEmpty(name) || owner.MappedBundle(name, ResMgr.Asset) is not { } bdName)
        {
            listener.Answer(name, null, Failed);
            return;
        }

        var children = DepMap.GetDepBundles(bdName);
        CreateSubAssets(children);
        if (Share(name) is { } known)
        {
            Hand(listener, name, known);
        }
        else if (_assetBundleMap.TryGetValue(bdName, out var info))
        {
            // Parked even when the bundle is already open: createRequest is null then, so the next
            // Update starts the load.
            _JobsystemLoadingAssets.Add(Accept(name, listener, info));
        }
        else
        {
            info = new AssetBundleInfo { name = bdName, createRequest = CreateBundleAsync(bdName), childBundles = children };
            // Registered before the routine starts, so that a second request for this bundle is
            // parked instead of opening it again.
            _assetBundleMap[bdName] = info;
            Coroutines.Run(CreateAssetCor(Accept(name, listener, info), info, info.createRequest, isSyncLoad));
        }
    }

    /// <summary>A routine that loads from an open bundle.</summary>
    public IEnumerator<Wait> LoadAssetAsync(string name, Bundle bundle, AssetLoadListener listener)
    {
        Log.Info("load asset async");
        // HolderOf gives null for a bundle that is not in the map; the request then holds no
        // count.
        var (load, request) = (Accept(name, listener, HolderOf(bundle)), bundle.LoadAsync<EngineObject>(name));
        yield return Wait.Until(() => request.IsDone);
        Log.Info("asset: " + request.Result?.Name);
        Deliver(load, request.Result);
    }

    /// <summary>Loads from an open bundle.</summary>
    public void CreateAsset(string name, Bundle? bundle, AssetLoadListener listener, bool isSyncLoad)
    {
        if (!bundle.Exists())
        {
            Log.Error("bundle is null for res: " + name);
            listener.Answer(name, null, Failed);
            return;
        }

        var load = Accept(name, listener, HolderOf(bundle));
        // With isSyncLoad true, "rock@Skin" has its '@' at index 4 and is delivered as "Skin", the
        // part from index 5. "RockTexture" has none, and -1 + 1 = 0 keeps the whole name. Both
        // receive the bundle's lead asset instead of a load by name.
        if (!isSyncLoad)
            Deliver(load, bundle.Load<EngineObject>(name));
        else if (name.Contains('@') || name.Contains("Texture") || name.Contains("Material"))
            Deliver(load with { name = name[(name.IndexOf('@') + 1)..] }, bundle.LeadAsset);
        else
            _loadingAssets.Add(load with { request = bundle.LoadAsync<EngineObject>(name) });
    }

    /// <summary>Serves the parked requests for an asset that now has a handle.</summary>
    public void CallLoadAsset(string name)
    {
        if (!AssetRef.AssetList.TryGetValue(name, out var handle))
            return;

        // Deliver finds the handle through Share and adds a reference for each listener, so that
        // they can release independently.
        foreach (var parked in Enumerable.Reverse(TakeOut(_JobsystemLoadingAssets, parked => parked.name == name)))
            Deliver(parked, handle.Asset);
    }

    /// <summary>Requests leave their list before any is answered, since a listener may file more.</summary>
    private static List<LoadAssetInfo> TakeOut(List<LoadAssetInfo> list, Predicate<LoadAssetInfo> isDue)
    {
        var due = list.FindAll(isDue);
        list.RemoveAll(isDue);
        return due;
    }

    private static AssetBundleInfo? HolderOf(Bundle bundle) => _assetBundleMap.Values.FirstOrDefault(info => info.bundle == bundle);

    /// <summary>
    /// Has to be matched by one Deliver or Fail, or the bundle's count stays too high for it to
    /// unload.
    /// </summary>
    private static LoadAssetInfo Accept(string name, AssetLoadListener listener, AssetBundleInfo? holder)
    {
        holder?.count += 1;
        return new LoadAssetInfo(name, listener, holder);
    }

    private static AssetRef? Share(string name)
    {
        var handle = AssetRef.AssetList.GetValueOrDefault(name);
        handle?.AddRef();
        return handle;
    }

    private static void Hand(AssetLoadListener listener, string name, AssetRef handle)
    {
        // Nobody else could ever release the reference that was taken for a listener which is gone.
        var target = listener.Target;
        if (target is null)
            handle.Release(isUnloadOnSwitchScene: true);
        else
            listener.Answer(name, handle, 0);
        // Keeps the target reachable until the answer has returned, so it cannot be collected
        // between the null check and the call.
        GC.KeepAlive(target);
    }

    private AssetRef NewHandle(string name, EngineObject? asset, AssetBundleInfo? holder)
    {
        // A new AssetRef starts at count 1 without calling AddRef, so the matching count on the
        // bundle is added here.
        holder?.count += 1;
        return new AssetRef(this, name, asset) { BundleName = holder?.name };
    }

    private IEnumerator<Wait> CreateAssetCor(LoadAssetInfo load, AssetBundleInfo info, Pending<Bundle> opening, bool isSyncLoad)
    {
        yield return Wait.Until(() => opening.IsDone);
        (info.bundle, info.createRequest) = (opening.Result.OrNull(), null);
        if (info.bundle is not { } bundle)
        {
            // The entry goes, so that the next request tries the file again.
            Log.Error("info.createRequest.assetBundle == null : " + load.name);
            // Unload comes before Fail, so a listener that asks again from within its answer finds
            // no entry and opens the bundle anew.
            Unload(info);
            Fail(load);
        }
        else if (isSyncLoad)
        {
            var request = bundle.LoadAsync<EngineObject>(load.name);
            yield return Wait.Until(() => request.IsDone);
            if (request.Result is null)
                Log.Error($"cant load name = {load.name} from bundleName = {bundle.Name}");
            // Parked requests for the same asset are answered along with this one, rather than
            // starting loads of their own in Update.
            Deliver(load, request.Result, servesParked: true);
        }
        else if (bundle.Load<EngineObject>(load.name) is { } asset)
        {
            Deliver(load, asset);
        }
        else
        {
            Log.Error($"cant load name = {load.name}from {bundle.Name}");
            Fail(load, code: 0);
        }
    }

    private void UpdateLoadAsset()
    {
        foreach (var load in Enumerable.Reverse(TakeOut(_loadingAssets, load => load.request!.IsDone)))
        {
            // The due loads have already left the list, so an exception escaping from one delivery
            // would lose those after it.
            try
            {
                Deliver(load, load.request!.Result);
            }
            catch (Exception exception)
            {
                Log.Error("UpdateLoadAsset Exception : " + exception);
                Fail(load);
            }
        }
    }

    private void Deliver(LoadAssetInfo load, EngineObject? asset, bool servesParked = false)
    {
        // The bundle was unloaded while the request waited, by Clear for instance, and its asset
        // must not get a new handle.
        if (load.holder is { } cleared && !IsRegistered(cleared))
        {
            Fail(load);
            return;
        }

        // An earlier holder may have released the handle since the load finished, which destroyed the asset.
        if (asset is { IsDestroyed: true })
            asset = load.holder?.bundle?.Load<EngineObject>(load.name);

        // The handle takes its count before the request gives back its own. With a lone request
        // the bundle's count goes 1, 2, 1; the other way round it would reach 0 and unload the
        // bundle whose asset is about to be handed out.
        var handle = Share(load.name) ?? NewHandle(load.name, asset, load.holder);
        if (load.holder is { } holder)
            GiveBack(holder, mayUnload: true);
        if (servesParked)
            CallLoadAsset(load.name);
        Hand(load.listener, load.name, handle);
    }

    private void Fail(LoadAssetInfo load, int code = Failed)
    {
        if (load.holder is { } holder)
            GiveBack(holder, mayUnload: true);
        load.listener.Answer(load.name, null, code);
    }

    /// <summary>
    /// The request stays null except for entries of _loadingAssets, where UpdateLoadAsset relies on
    /// it.
    /// </summary>
    private sealed record LoadAssetInfo(
        string name, AssetLoadListener listener, AssetBundleInfo? holder, Pending<EngineObject>? request = null);
}
