using System.Security.Cryptography;

namespace Orvel.Resource;

/// <summary>Creates, checksums and merges index and map files. In every merge the second file's lines win.</summary>
public static class ResIdxToolkit
{
    public static bool IsPackage(string fileName) => fileName.EndsWith(".pck", StringComparison.Ordinal);

    public static bool MergeConfigIndexFile(string filePath1, string filePath2) => Merge<ResIdxFile>(
        filePath1, filePath2,
        notLoaded: "ERROR:MergeConfigIndexFile, load config index file error! file path = ",
        notSaved: "ERROR:OnCompletedDownload, save config index file error! file path = ");

    public static bool MergeAssetMapFile(string filePath1, string filePath2) =>
        MergeAssetMapFile(filePath1, filePath2, Log.Info);

    public static bool MergeBundleMapFile(string filePath1, string filePath2) => Merge<ResBundleMapFile>(
        filePath1, filePath2,
        notLoaded: "ERROR:MergeBundleMapFile, load bundle map file error! file path = ",
        notSaved: "ERROR:MergeBundleMapFile, save bundle map file error! file path = ");

    public static bool MergeBundleMetFile(string filePath1, string filePath2) => Merge<ResBundleMetFile>(
        filePath1, filePath2,
        notLoaded: "ERROR:MergeBundleMetFile, load bundle met file error! file path = ",
        notSaved: "ERROR:MergeBundleMetFile, save bundle met file error! file path = ",
        reportSecond: _ => Log.Info("ERROR:MergeBundleMetFile, load bundle map met error! file path = " + filePath2));

    /// <summary>Merges an unpacked update's index and maps into the cache's, then moves its other files over.</summary>
    public static void ResIdxFilesMergeAndUpdate(string cachePath, string uncompressPath, string configIndexFile,
        string assetMapFile, string bundleMapFile, string bundleMetFile, string bundleAnimFile)
    {
        var mappedBefore = new ResAssetMapFile();
        mappedBefore.Load($"{cachePath}/{assetMapFile}");
        MergeAndDelete(configIndexFile, MergeConfigIndexFile, "ERROR:OnCompletedDownload, merge config index file error!");

        // The bundles that no asset maps to any more go only once the bundle map tells which of them others need.
        MergeAndDelete(assetMapFile, (old, @new) => MergeAssetMapFile(old, @new, Log.Info, keepsBundles: true),
            "ERROR:OnCompletedDownload, merge asset map file error!");
        MergeAndDelete(bundleMapFile, MergeBundleMapFile, "ERROR:OnCompletedDownload, merge bundle map file error!");
        MergeAndDelete(bundleMetFile, MergeBundleMetFile, "ERROR:OnCompletedDownload, merge bundle met file error!");
        MergeAndDelete(bundleAnimFile, MergeBundleMetFile, "ERROR:OnCompletedDownload, merge bundle anim file error!");
        var unused = Unused().Where(bundle => File.Exists($"{cachePath}/{bundle}") && !File.Exists($"{uncompressPath}/{bundle}"))
            .ToList();
        unused.ForEach(bundle => ResFiles.Discard($"{cachePath}/{bundle}"));
        Unlist([.. unused.Where(bundle => !File.Exists($"{cachePath}/{bundle}"))]);
        foreach (var file in Directory.GetFiles(uncompressPath))
            File.Move(file, $"{cachePath}/{Path.GetFileName(file)}", overwrite: true);

        void MergeAndDelete(string name, Func<string, string, bool> merge, string failed)
        {
            var (oldFile, newFile) = ($"{cachePath}/{name}", $"{uncompressPath}/{name}");
            if (!File.Exists(newFile))
                return;

            if (!merge(oldFile, newFile))
            {
                Log.Info(failed);
                Log.Info("ERROR:old file = " + oldFile);
                Log.Info("ERROR:new file = " + newFile);
            }

            File.Delete(newFile);
        }

        // A map that is there but cannot be read may name what is still needed, and then nothing goes.
        IEnumerable<string> Unused()
        {
            var (mapped, dependencies) = (new ResAssetMapFile(), new ResBundleMapFile());
            var (assetMap, bundleMap) = ($"{cachePath}/{assetMapFile}", $"{cachePath}/{bundleMapFile}");
            var isRead = (mapped.Load(assetMap) || !File.Exists(assetMap)) && (dependencies.Load(bundleMap) || !File.Exists(bundleMap));
            return isRead ? UnusedBundles(mappedBefore, mapped.Entries.Values, dependencies) : [];
        }

        // The index lists what lies in the cache, and the next start may take it on trust.
        void Unlist(List<string> bundles)
        {
            var (index, path) = (new ResIdxFile(), $"{cachePath}/{configIndexFile}");
            if (bundles.Count == 0 || !index.Load(path))
                return;

            bundles.ForEach(index.Remove);
            if (!index.Save(path))
                Log.Info("ERROR:ResIdxFilesMergeAndUpdate, save config index file error! file path = " + path);
        }
    }

    /// <summary>
    /// The bundles that an asset map named before a merge and that nothing needs after it: no asset maps to them, and no
    /// bundle that an asset maps to depends on them.
    /// </summary>
    internal static IEnumerable<string> UnusedBundles(ResAssetMapFile mappedBefore, IEnumerable<string> used,
        ResBundleMapFile dependencies)
    {
        var kept = used.ToHashSet();
        kept.UnionWith([.. kept.SelectMany(bundle => dependencies.GetSubAssetBundlesLine(bundle)?.Bundles ?? [])]);
        return mappedBefore.Entries.Values.Distinct().Where(bundle => !kept.Contains(bundle) && ResFiles.IsSafeName(bundle));
    }

    public static void CreateNewBlankFile(string filePath)
    {
        if (File.Exists(filePath))
            return;

        try
        {
            new FileInfo(filePath).Directory?.Create();
            File.Create(filePath).Dispose();
        }
        catch (Exception e) when (IsUnusable(e))
        {
            Log.Info("ERROR:CreateNewBlankFile, file path = " + filePath);
        }
    }

    /// <summary>Writes the line of one file into an index, replacing a line of the same file name.</summary>
    public static void SetConfigIndexLineWithFile(string configFilePath, string containFilePath)
    {
        var index = new ResIdxFile();
        if (!index.Load(configFilePath))
            Log.Info("ERROR:SetConfigIndexLineWithFile, load error file path = " + configFilePath);

        if (!File.Exists(containFilePath) || GetFileChecksum(containFilePath) is not { } checksum)
        {
            Log.Info("ERROR:SetConfigIndexLineWithFile, no file at path = " + containFilePath);
            return;
        }

        var line = ResIdxLine.Of(Path.GetFileName(containFilePath), checksum);
        index.SetLine(line.name, line);
        if (!index.Save(configFilePath))
            Log.Info("ERROR:SetConfigIndexLineWithFile, save error file path = " + configFilePath);
    }

    /// <summary>The checksum as an index holds it, or null when the file cannot be read.</summary>
    public static string? GetFileChecksum(string filePath) => ResIdxFile.IsUseMD5 ? Md5Of(filePath) : "NO_MD5_NOW";

    /// <summary>The file's MD5 digest in lower-case hexadecimal, or null when the file cannot be read.</summary>
    internal static string? Md5Of(string filePath)
    {
        try
        {
            using var file = File.OpenRead(filePath);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception e) when (IsUnusable(e))
        {
            return null;
        }
    }

    /// <summary>A path that cannot be used, or a disk that refuses it.</summary>
    private static bool IsUnusable(Exception e) => SafeFile.IsDiskFailure(e) || e is ArgumentException or NotSupportedException;

    /// <param name="keepsBundles">Whether the bundles that no asset maps to any more stay, for the caller to decide on.</param>
    internal static bool MergeAssetMapFile(string filePath1, string filePath2, Action<string> reportSecond,
        bool keepsBundles = false) =>
        Merge(
            filePath1, filePath2,
            notLoaded: "ERROR:MergeAssetMapFile, load asset map file error! file path = ",
            notSaved: "ERROR:MergeAssetMapFile, save asset map file error! file path = ",
            reportSecond, new ResAssetMapFile { KeepsDisplacedBundles = keepsBundles });

    private static bool Merge<T>(string path1, string path2, string notLoaded, string notSaved,
        Action<string>? reportSecond = null, T? first = null)
        where T : ResTableFile<T>, new()
    {
        if (!File.Exists(path1) || !File.Exists(path2))
            return false;

        first ??= new();
        T second = new();
        if (!first.Load(path1))
        {
            Log.Info(notLoaded + path1);
            return false;
        }

        if (!second.Load(path2))
        {
            (reportSecond ?? Log.Info)(notLoaded + path2);
            return false;
        }

        first.MergeWith(second, forceUpdate: true);
        if (first.Save(path1))
            return true;

        Log.Info(notSaved + path1);
        return false;
    }
}
