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
        MergeAndDelete(configIndexFile, MergeConfigIndexFile, "ERROR:OnCompletedDownload, merge config index file error!");
        var bundlesBefore = CachedBundles();
        MergeAndDelete(assetMapFile, MergeAssetMapFile, "ERROR:OnCompletedDownload, merge asset map file error!");
        var deleted = bundlesBefore.Where(bundle => !File.Exists($"{cachePath}/{bundle}")).ToList();
        MergeAndDelete(bundleMapFile, MergeBundleMapFile, "ERROR:OnCompletedDownload, merge bundle map file error!");
        MergeAndDelete(bundleMetFile, MergeBundleMetFile, "ERROR:OnCompletedDownload, merge bundle met file error!");
        MergeAndDelete(bundleAnimFile, MergeBundleMetFile, "ERROR:OnCompletedDownload, merge bundle anim file error!");
        Unlist(deleted.Where(bundle => !File.Exists($"{uncompressPath}/{bundle}")).ToList());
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

        // The asset map's merge deletes the bundles that no asset maps to any more.
        HashSet<string> CachedBundles()
        {
            var map = new ResAssetMapFile();
            map.Load($"{cachePath}/{assetMapFile}");
            return [.. map.Entries.Values.Where(bundle => ResFiles.IsSafeName(bundle) && File.Exists($"{cachePath}/{bundle}"))];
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

    internal static bool MergeAssetMapFile(string filePath1, string filePath2, Action<string> reportSecond) =>
        Merge<ResAssetMapFile>(
            filePath1, filePath2,
            notLoaded: "ERROR:MergeAssetMapFile, load asset map file error! file path = ",
            notSaved: "ERROR:MergeAssetMapFile, save asset map file error! file path = ",
            reportSecond);

    private static bool Merge<T>(string path1, string path2, string notLoaded, string notSaved,
        Action<string>? reportSecond = null)
        where T : ResTableFile<T>, new()
    {
        if (!File.Exists(path1) || !File.Exists(path2))
            return false;

        T first = new(), second = new();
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
