/*
 * Loads textures synchronously: Wake calls Begin, and LoadTexture passes the loader's result
 * straight to OnAssetLoaded, which applies it. The loader ids gathered on the way are released
 * when the object is destroyed.
 */
namespace Orvel;

/// <summary>Base of the texture bindings that load through the loader facade as their object wakes.</summary>
public abstract class ImmediateTextureBundleConfig<TRenderer> : TexturePairBundleConfig<TRenderer> where TRenderer : Renderer
{
    private readonly List<int> mAssetRefs = [];

    public void InitData(bool isScene)
    {
        InitData();
        Target?.IsEnabled = false;
    }

    public void OnAssetLoaded(string name, LoadData data, int error)
    {
        // Counted down before the check, so a failed load does not keep the count up.
        OnLoadResourceFinish();
        if (!data.assets.Exists())
            return;

        mAssetRefs.Add(data.loaderId);
        Apply(name, data.assets as Texture);
    }

    protected override void LoadTexture(string name) => OnAssetLoaded(name, BundleLoadManager.Get().Load(name, true), 0);

    protected override void Wake() => Begin();

    protected override void Destroyed()
    {
        mAssetRefs.ForEach(BundleLoadManager.Get().ReleaseLoader);
        mAssetRefs.Clear();
    }
}
