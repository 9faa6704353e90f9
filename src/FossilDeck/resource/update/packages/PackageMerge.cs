namespace Orvel.Resource;

/// <summary>
/// Folds an extracted package into the cache. The index and the maps are merged on copies, and then put in place
/// together with the package's files in one transaction, so a failure at any point leaves the old resources whole.
/// </summary>
internal static class PackageMerge
{
    private static readonly string[] UpdateRecords =
    [
        SysDef.RES_VERSION_FILE, PckChecker.PCK_FLAG_FILE, DownloadChecker.DOWNLOAD_FLAG_FILE,
        UnZipperQueueChecker.UNZIP_QUEUE_FLAG_FILE, CacheTransaction.OpenFolder, CacheTransaction.CommittedFolder,
    ];

    /// <summary>False when an index or map file could not be merged; other errors of the disk are raised.</summary>
    public static bool Run(string packageFolder, string cacheFolder)
    {
        using var transaction = new CacheTransaction(cacheFolder);
        var merged = transaction.ScratchFolder;
        if (Tables().Count(table => !MergeOnCopy(table, packageFolder, cacheFolder, merged)) > 0)
            return false;

        var unused = UnusedBundles(cacheFolder, merged).Where(name => !File.Exists(Path.Combine(packageFolder, name))).ToList();
        if (!Unlist(unused, Path.Combine(merged, SysDef.CONFIG_INDEX_FILE)))
            return false;

        foreach (var folder in (string[])[packageFolder, merged])
        {
            foreach (var name in CacheTransaction.FilesBelow(folder).Where(IsResource))
                transaction.Install(Path.Combine(folder, name), name);
        }

        unused.ForEach(transaction.Remove);
        transaction.Commit();
        ResFiles.Discard(packageFolder);
        return true;
    }

    /// <summary>
    /// False for the update's own records and for packages that wait their turn. A package zipped from somebody's cache
    /// folder holds those too, and its version file would pass the update off as finished.
    /// </summary>
    private static bool IsResource(string name) =>
        name.Split('/', '\\')[0].ToLowerInvariant() is var top && !UpdateRecords.Contains(top) && !ResIdxToolkit.IsPackage(top);

    /// <summary>Each text is whole, so that a line of the log leads back here.</summary>
    private static Table[] Tables()
    {
        var merges = ResUpdateMgr.Get();
        return
        [
            new(SysDef.CONFIG_INDEX_FILE, merges.MergeConfigIndexFile, "Not exist file path  newConfigIndexPath : ",
                "ERROR:OnCompletedDownload, merge config index file error! \n ERROR:old file = "),
            new(SysDef.ASSET_MAP_FILE, merges.MergeAssetMapFile, "Not exist file path  newAssetMapPath : ",
                "ERROR:OnCompletedDownload, merge asset map file error! \n ", "\n "),
            new(SysDef.BUNDLE_MAP_FILE, merges.MergeBundleMapFile, "Not exist file path  newBundleMapPath : ",
                "ERROR:OnCompletedDownload, merge bundle map file error!ERROR:old file = "),
            new(SysDef.BUNDLE_MET_FILE, merges.MergeBundleMetFile, "Not exist file path  newBundleMetPath : ",
                "ERROR:OnCompletedDownload, merge bundle met file error!ERROR:old file = "),
            new(SysDef.BUNDLE_ANIM_FILE, merges.MergeBundleMetFile, "Not exist file path  newBundleAnimPath : ",
                "ERROR:OnCompletedDownload, merge bundle anim file error!ERROR:old file = "),
            new(SysDef.BUNDLE_ATLASE_FILE, merges.MergeBundleMetFile, "Not exist file path  newBundleAtlaseMetPath : ",
                "ERROR:OnCompletedDownload, merge bundle met file error!ERROR:old file = "),
        ];
    }

    private static bool MergeOnCopy(Table table, string packageFolder, string cacheFolder, string mergedFolder)
    {
        var oldFile = Path.Combine(cacheFolder, table.Name);
        var newFile = Path.Combine(packageFolder, table.Name);
        var copy = Path.Combine(mergedFolder, table.Name);
        if (File.Exists(oldFile))
            SafeFile.WriteAllBytes(copy, File.ReadAllBytes(oldFile));

        if (!File.Exists(newFile))
        {
            Log.Warning(table.Missing + newFile);
            return true;
        }

        var succeeded = table.Merge(copy, newFile);
        if (!succeeded)
            Log.Info(table.BeforeOldPath + oldFile + table.BeforeNewPath + newFile);
        File.Delete(newFile);
        return succeeded;
    }

    /// <summary>The bundles that held assets before the merge and that nothing needs after it.</summary>
    private static IEnumerable<string> UnusedBundles(string cacheFolder, string mergedFolder)
    {
        var used = Read<ResAssetMapFile>(mergedFolder, SysDef.ASSET_MAP_FILE).Entries.Values
            .Concat(Read<ResBundleMetFile>(mergedFolder, SysDef.BUNDLE_ATLASE_FILE).Entries.Values);
        var dependencies = Read<ResBundleMapFile>(mergedFolder, SysDef.BUNDLE_MAP_FILE);
        var mappedBefore = Read<ResAssetMapFile>(cacheFolder, SysDef.ASSET_MAP_FILE);
        return ResIdxToolkit.UnusedBundles(mappedBefore, used, dependencies).Where(IsResource);
    }

    private static bool Unlist(List<string> names, string indexPath)
    {
        var index = new ResIdxFile();
        if (names.Count == 0 || !index.Load(indexPath))
            return true;

        names.ForEach(index.Remove);
        return index.Save(indexPath);
    }

    private static T Read<T>(string folder, string name)
        where T : ResTableFile<T>, new()
    {
        var (file, path) = (new T(), Path.Combine(folder, name));
        return file.Load(path) || !File.Exists(path) ? file : throw new IOException("Cannot read " + path);
    }

    private sealed record Table(
        string Name, Func<string, string, bool> Merge, string Missing, string BeforeOldPath,
        string BeforeNewPath = "ERROR:new file = ");
}
