namespace Orvel.Resource;

// The merges fold the package's file at filePath2 into the cache's file at filePath1. They run on an unpack worker.
public partial class ResUpdateMgr
{
    private readonly Dictionary<string, string> dicResMap = [];

    /// <summary>Fourth field to file name, as read by <see cref="LoadIndexFile"/>. The first line of a key wins.</summary>
    public IReadOnlyDictionary<string, string> ResMap => dicResMap;

    public bool LoadIndexFile(string? filepath)
    {
        if (ResFiles.ReadLines(filepath) is not { } lines)
            return false;

        foreach (var line in lines)
        {
            if (line.Split(',', StringSplitOptions.TrimEntries) is [var name, _, _, var key, ..])
                dicResMap.TryAdd(key, name);
        }

        return true;
    }

    /// <summary>Writes nothing: the map is only ever read from an index.</summary>
    public bool SaveIndexFile(string? filepath) => !string.IsNullOrEmpty(filepath);

    public bool MergeConfigIndexFile(string filePath1, string filePath2)
    {
        if (!File.Exists(filePath1) || !File.Exists(filePath2))
            Log.Error($"Not exist path filePath1 = {filePath1}, or filePath2={filePath2}");
        return ResIdxToolkit.MergeConfigIndexFile(filePath1, filePath2);
    }

    public bool MergeAssetMapFile(string filePath1, string filePath2)
    {
        if (!File.Exists(filePath1) || !File.Exists(filePath2))
            Log.Error($"newAssetMapPath is not exist!{filePath1}, {filePath2}");
        return ResIdxToolkit.MergeAssetMapFile(filePath1, filePath2, message => HDebug.Log(message));
    }

    public bool MergeBundleMapFile(string filePath1, string filePath2) => ResIdxToolkit.MergeBundleMapFile(filePath1, filePath2);

    public bool MergeBundleMetFile(string filePath1, string filePath2) => ResIdxToolkit.MergeBundleMetFile(filePath1, filePath2);
}
