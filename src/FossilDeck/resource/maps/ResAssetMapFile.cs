namespace Orvel.Resource;

/// <summary>
/// The asset map for editing. A bundle whose last asset was moved elsewhere is deleted from beside the map, but only
/// once the map is saved: until then the file on disk still points at it.
/// </summary>
public class ResAssetMapFile : ResTableFile<ResAssetMapFile>
{
    private readonly HashSet<string> _displacedBundles = [];

    /// <summary>Set where the caller knows better which bundles are still needed, and deletes them itself.</summary>
    internal bool KeepsDisplacedBundles { get; init; }

    public void AddAssetBundle(string name, string assetBundle) => Add(name, assetBundle);

    public void SetAssetBundle(string name, string assetBundle) => Set(name, assetBundle);

    public string? GetAssetBundle(string name) => Get(name);

    public void RemoveAssetBundle(string name) => Delete(name);

    public override void Clear()
    {
        base.Clear();
        _displacedBundles.Clear();
    }

    public override bool Save(string filePath)
    {
        if (!base.Save(filePath))
            return false;

        var folder = Path.GetDirectoryName(filePath) ?? "";
        var unused = KeepsDisplacedBundles ? [] : _displacedBundles.Except(Entries.Values).Where(ResFiles.IsSafeName);
        foreach (var path in unused.Select(bundle => Path.Combine(folder, bundle)).Where(File.Exists))
            ResFiles.Discard(path);
        _displacedBundles.Clear();
        return true;
    }

    protected override void Set(string key, string value)
    {
        if (Get(key) is { } previous)
            _displacedBundles.Add(previous);
        base.Set(key, value);
    }
}
