/*
 * Keeps the registry of open bundles and decides when one is closed. AssetRef reports its
 * references through AddAssetRef and SubAssetRef, which find the bundle by asset name and change
 * its count; waiting requests count on the same entry. GiveBack unloads a bundle whose count falls
 * to zero if the caller allows it; otherwise it stays open for reuse or for DoUnloadBundle. Unload
 * removes the entry, destroys the bundle, drops its handles and releases its children. Both maps
 * are static, so manager instances share them.
 */
using System.Text;

namespace Orvel.Resource;

/// <summary>Opens bundles, hands their assets out through counted handles, and unloads a bundle after its last release.</summary>
public partial class AssetBundleMgr(ResMgr owner)
{
    private static readonly OrderedDictionary<string, AssetBundleInfo> _assetBundleMap = [];
    private static readonly OrderedDictionary<string, BaseBundleInfo> _baseBundleMap = [];

    public ResLoader Loader => owner.Loader;

    public ResIdxMap IdxMap => owner.ResIdxMap;

    public ResMetMap MetMap => owner.ResMetMap;

    public BundleDepMap DepMap => owner.BundleDepMap;

    public void Start() { }

    public void Shutdown() => Clear();

    public void Clear()
    {
        // Unloads whatever the counts say. The copy is needed because Unload removes entries from
        // the map.
        _assetBundleMap.Values.ToList().ForEach(Unload);
        foreach (var info in _baseBundleMap.Values)
            info.bundle?.DestroyNow();
        _baseBundleMap.Clear();
    }

    /// <summary>Unloads the bundles that were released without the unload flag and have not been used since.</summary>
    public void DoUnloadBundle() => _assetBundleMap.Values.Where(info => info.count <= 0).ToList().ForEach(Unload);

    /// <summary>
    /// Opens without registering: the caller has to file the bundle or destroy it.
    /// </summary>
    public Bundle? CreateBundle(string bdName)
    {
        var bundle = owner.OpenBundle(bdName);
        if (bundle is null)
            Log.Error("create bundle failed: " + bdName);
        return bundle;
    }

    public Pending<Bundle> CreateBundleAsync(string bdName) =>
        Bundle.OpenAsync(Loader.GetAssetPath(bdName), owner.DependenciesOf(bdName));

    /// <summary>Opens dependencies. The character-part manager keeps them, so copies of an asset can outlive its bundle.</summary>
    public void CreateSubAssets(string[]? childBundles)
    {
        var parts = owner.AvatarBundleMgr;
        foreach (var name in childBundles ?? [])
        {
            if (!parts.IsCharacterElementAvalible(name))
            {
                var bundle = CreateBundle(name);
                parts.AddCharacterElement(name, bundle);
                // If another bundle is filed under this name, the one opened here has no owner and
                // is destroyed.
                if (bundle != CharacterElement.BundleNamed(name))
                    bundle?.DestroyNow();
            }

            // Also a bundle that was filed as a part before and never asked for, which the unload pass would take.
            if (parts.IsCharacterElementAvalible(name))
                parts.KeepAsDependency(name);
        }
    }

    public void AddAssetRef(string name) => CountedBundle(name)?.count += 1;

    public void SubAssetRef(string name, bool isUnloadOnSwitchScene)
    {
        if (CountedBundle(name) is { } info)
            GiveBack(info, isUnloadOnSwitchScene);
    }

    /// <summary>
    /// From 2 the count drops to 1 and the bundle stays; from 1 it reaches 0, and the bundle is
    /// destroyed and its entry removed. An unknown name is ignored.
    /// </summary>
    public void ReleaseBaseBundle(string name)
    {
        if (_baseBundleMap.TryGetValue(name, out var info) && --info.count <= 0)
        {
            info.bundle?.DestroyNow();
            _baseBundleMap.Remove(name);
        }
    }

    /// <summary>Whether the asset's bundle is open or opening.</summary>
    public bool IsAssetAlive(string name) =>
        !string.IsNullOrEmpty(name) && BundleNameOf(name) is { } bdName && _assetBundleMap.ContainsKey(bdName);

    public List<BundleInfo> GetAliveBundles() =>
        [.. _baseBundleMap.Values.Concat(_assetBundleMap.Values).Select(info =>
            new BundleInfo(info.name, info.count, info.bundle))];

    /// <summary>
    /// Writes one line per bundle: "ui" with count 2 and the children "font" (in the base map,
    /// count 3) and "icons" (not there) gives "ui#2:font#exist#3|icons#miss#0|".
    /// </summary>
    public string GetBundleMemSnapshot()
    {
        var text = new StringBuilder().AppendLine("bundle_mem_snap_shot_begin");
        foreach (var info in _assetBundleMap.Values)
        {
            text.Append(FormattableString.Invariant($"{info.name}#{info.count}:"));
            foreach (var child in info.childBundles ?? [])
            {
                var state = _baseBundleMap.TryGetValue(child, out var shared) ? "exist" : "miss";
                text.Append(FormattableString.Invariant($"{child}#{state}#{shared?.count ?? 0}|"));
            }

            text.AppendLine();
        }

        return text.AppendLine("bundle_mem_snap_shot_end").ToString();
    }

    /// <summary>
    /// Compares instances, since a bundle that was unloaded and opened again has a new entry under
    /// the old name.
    /// </summary>
    private static bool IsRegistered(AssetBundleInfo info) =>
        _assetBundleMap.TryGetValue(info.name, out var known) && known == info;

    /// <summary>
    /// The handle's own record wins over the map, so a release is counted on the bundle that took
    /// the reference.
    /// </summary>
    private string? BundleNameOf(string name) => AssetRef.AssetList.GetValueOrDefault(name)?.BundleName ?? IdxMap.GetBundle(name);

    /// <summary>
    /// Gives null, after a warning, for an empty name, an asset without a bundle or a bundle that
    /// is not registered; the callers then change no count.
    /// </summary>
    private AssetBundleInfo? CountedBundle(string name)
    {
        AssetBundleInfo? info = null;
        if (string.IsNullOrEmpty(name))
            Log.Warning("illegal asset name");
        else if (BundleNameOf(name) is not { } bdName)
            Log.Warning("can not find bundle for asset: " + name);
        else if (!_assetBundleMap.TryGetValue(bdName, out info))
            Log.Warning("bundle not cache: " + bdName);
        return info;
    }

    private void GiveBack(AssetBundleInfo info, bool mayUnload)
    {
        if (--info.count <= 0 && mayUnload)
            Unload(info);
    }

    private void Unload(AssetBundleInfo info)
    {
        if (!IsRegistered(info))
            return;

        // Removed first, so that a repeated call stops at the check above and the children are
        // released once.
        _assetBundleMap.Remove(info.name);
        (info.bundle ?? info.createRequest?.Result)?.DestroyNow();
        // Parked requests may still point to this entry; once no opening is pending, Update sees
        // the null bundle and fails them.
        info.bundle = null;
        foreach (var handle in AssetRef.AssetList.Values.Where(handle => handle.BundleName == info.name).ToList())
            handle.Drop();
        foreach (var child in info.childBundles ?? [])
            ReleaseBaseBundle(child);
    }

    public class BaseBundleInfo
    {
        public string name = "";
        public Bundle? bundle;
        public int count;
    }

    /// <summary>
    /// An open or opening bundle. Its count is that of its handles' references and of the requests waiting on it.
    /// </summary>
    public class AssetBundleInfo : BaseBundleInfo
    {
        /// <summary>
        /// Set while CreateAssetCor waits for the opening and cleared by it, with a bundle or
        /// without; Update holds parked requests back until then.
        /// </summary>
        public Pending<Bundle>? createRequest;
        public string[]? childBundles;
    }

    public sealed record BundleInfo(string name, int count, Bundle? bundle)
    {
        public override string ToString() =>
            FormattableString.Invariant($"name: {name}, ref count: {count}, bundle: {bundle?.Name}");
    }
}
