/*
 * Requests the textures named in the inherited pair list and puts them on the materials of a
 * SkinRenderer. Start runs the inherited Begin, whose routine reaches LoadTextures and LoadTexture
 * here. A request raises mPreloadAssetCnt, and an asset handed to OnAssetLoaded is applied and
 * lowers it; at zero the object becomes active. Received handles stay in mAssetRefs until
 * Destroyed releases them.
 */
using Orvel;
using Orvel.Resource;

/// <summary>Fetches the textures of a <see cref="SkinRenderer"/>. Its object is inactive until all have arrived.</summary>
public class SkinMeshRenderBundleConfig : TexturePairBundleConfig<SkinRenderer>
{
    [Stored] public string mMeshName = "";
    [Stored] public bool _bundleEnable = true;

    private readonly List<AssetRef> mAssetRefs = [];
    private int mPreloadAssetCnt;

    public override void ResetTextureBack()
    {
        if (_bundleEnable)
            InitData();
    }

    public void OnAssetLoaded(string name, AssetRef? asset, int error)
    {
        OnLoadResourceFinish();
        if (asset is null)
            return;

        mAssetRefs.Add(asset);
        Apply(name, asset.Asset as Texture);
        if (--mPreloadAssetCnt == 0)
            onLoadFinish();
    }

    protected override void Start() => Begin();

    protected override void LoadTextures()
    {
        mPreloadAssetCnt = 0;
        Owner.IsActive = false;
        base.LoadTextures();
        // If no pair had a texture name, no answer will come, so the object is made active here.
        if (mPreloadAssetCnt == 0)
            onLoadFinish();
    }

    protected override void LoadTexture(string name)
    {
        mPreloadAssetCnt++;
        RequestAsset(name);
    }

    protected override void Destroyed()
    {
        mAssetRefs.ForEach(handle => handle.Release(isUnloadOnSwitchScene: true));
        mAssetRefs.Clear();
    }

    private void onLoadFinish() => Owner.IsActive = true;
}
