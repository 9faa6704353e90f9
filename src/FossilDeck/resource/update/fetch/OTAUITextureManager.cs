using Orvel.Resource;

namespace Orvel;

/// <summary>Fetches UI textures over the air. No address is set up for them, so every request ends at the URL check.</summary>
public class OTAUITextureManager : BaseOTAAssetManager
{
    private const int TextureVersion = 11;

    public void GetAsset(string assetName, int version, AssetLoadListener callback) =>
        GetAsset(assetName, GetUITextureURL(assetName), TextureVersion, callback, OTADownloaderType.PckEnableResume_Showloading);

    public string GetUITextureURL(string texutreName) => "";
}
