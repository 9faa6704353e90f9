using Orvel;
using Orvel.Resource;

/// <summary>The resource start-up: it puts the cache in order and starts the resource manager on it.</summary>
public class ResourceInitMgr : Singleton<ResourceInitMgr>
{
    /// <summary>The callback runs at once. The resource manager becomes ready later, in its per-frame step.</summary>
    public void ResourceInitCheck(Action? resFinishCallback)
    {
        CacheTransaction.Recover(AppPath.CacheResFolder);
        InitIdxConfig();
        ResMgr.Get().Start(ConfigPathInit());
        resFinishCallback?.Invoke();
    }

    /// <summary>Creates the index and the map files that are missing, since a merge needs a file to merge into.</summary>
    public void InitIdxConfig()
    {
        var index = AppPath.CacheResFolder + SysDef.CONFIG_INDEX_FILE;
        ResIdxToolkit.CreateNewBlankFile(index);
        AddIdx(SysDef.ASSET_MAP_FILE, index);
        AddIdx(SysDef.BUNDLE_MAP_FILE, index);
        AddIdx(SysDef.BUNDLE_MET_FILE, index);
        AddIdx(SysDef.BUNDLE_ANIM_FILE, index);
        AddIdx(SysDef.BUNDLE_ATLASE_FILE, index);
    }

    /// <summary>Creates a map file when it is missing, and sees to it that the index lists it.</summary>
    public void AddIdx(string fileName, string configIndexFile)
    {
        var path = AppPath.CacheResFolder + fileName;
        var index = new ResIdxFile();

        // A first start that was cut off between the two steps below leaves a file that the loader would never find.
        if (File.Exists(path) && (!index.Load(configIndexFile) || index.Contains(fileName)))
            return;

        ResIdxToolkit.CreateNewBlankFile(path);
        ResIdxToolkit.SetConfigIndexLineWithFile(configIndexFile, path);
    }

    public ResMgrConfig ConfigPathInit() => new()
    {
        asset_map_file = SysDef.ASSET_MAP_FILE,
        bundle_map_file = SysDef.BUNDLE_MAP_FILE,
        bundle_met_file = SysDef.BUNDLE_MET_FILE,
        atlas_met_file = SysDef.BUNDLE_ATLASE_FILE,
        loaderConf = { local_res_url = Folders.Data, cache_folder = AppPath.CacheResFolder },
    };

    /// <summary>For development: takes a file from a bundle build that lies beside the application.</summary>
    public void CopyEditorIndexFiles(string fileName)
    {
        var source = $"{Folders.Assets}/../bundles/exp_local_res/base/bundles/{fileName}";
        var target = AppPath.CacheResFolder + fileName;
        Directory.CreateDirectory(AppPath.CacheResFolder);
        if (File.Exists(source) && !File.Exists(target))
            File.Copy(source, target);
    }
}
