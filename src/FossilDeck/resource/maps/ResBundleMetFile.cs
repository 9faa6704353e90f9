namespace Orvel.Resource;

/// <summary>A metadata file for editing: the bundle metadata, the animation metadata or the atlas map.</summary>
public class ResBundleMetFile : ResTableFile<ResBundleMetFile>
{
    public void AddAssetBundle(string name, string assetBundle) => Add(name, assetBundle);

    public void SetAssetBundle(string name, string assetBundle) => Set(name, assetBundle);

    public string? GetAssetBundle(string name) => Get(name);

    public void RemoveAssetBundle(string name) => Delete(name);
}
