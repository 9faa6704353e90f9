namespace Orvel.Resource;

/// <summary>The one handle of a loaded asset. Every reference on it is also counted on the asset's bundle.</summary>
public class AssetRef
{
    private readonly AssetBundleMgr owner;

    public AssetRef(AssetBundleMgr owner, string name, EngineObject? asset)
    {
        this.owner = owner;
        Name = name;
        Asset = asset;
        AssetList[name] = this;
    }

    /// <summary>Every handle, by asset name. A handle goes with its asset, or with its bundle.</summary>
    public static Dictionary<string, AssetRef> AssetList { get; } = [];

    public string Name { get; set; }

    public EngineObject? Asset { get; set; }

    public int Count { get; private set; } = 1;

    /// <summary>The bundle that counts this handle. The asset map may name another after an update.</summary>
    internal string? BundleName { get; init; }

    private bool IsRegistered => AssetList.GetValueOrDefault(Name) == this;

    public static bool IsSame(AssetRef? ar0, AssetRef? ar1) => ar0 is not null && ar0.Name == ar1?.Name;

    /// <summary>False for the template of a screen or an effect, which is copied before use.</summary>
    public static bool IsRawAsset(EngineObject? asset) => asset is not SceneObject;

    public bool IsAlive() => owner.IsAssetAlive(Name);

    public void AddRef()
    {
        Count++;
        if (IsRegistered)
            owner.AddAssetRef(Name);
    }

    /// <param name="isUnloadOnSwitchScene">Unload what is no longer used; otherwise it stays for the next request.</param>
    public void Release(bool isUnloadOnSwitchScene)
    {
        Count--;

        // A handle that outlived its bundle must not take a count from that bundle's next opening.
        if (!IsRegistered)
            return;

        owner.SubAssetRef(Name, isUnloadOnSwitchScene);
        if (Count <= 0 && isUnloadOnSwitchScene)
            Drop();
    }

    internal void Drop()
    {
        Bundle.Discard(Asset);
        Asset = null;
        AssetList.Remove(Name);
    }
}
