using System.IO.Compression;

namespace Orvel.Resource;

/// <summary>Builds assets into bundles with their index and maps. It needs a running engine, because it loads them.</summary>
public static class AssetPacker
{
    public const string PackageName = "fossil-deck.pck";

    /// <summary>A fixed date, so that the same assets give a package with the same checksum.</summary>
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Fills a folder so that it can serve as the resource cache as it is. Returns the names of the files written.
    /// </summary>
    /// <exception cref="ContentException">An asset is broken. Nothing has been written.</exception>
    public static List<string> WriteBundles(IAssetSource assets, string folder)
    {
        var plans = BundlePlan.For(assets);
        var maps = MapsOf(plans, assets);
        Directory.CreateDirectory(folder);
        foreach (var plan in plans)
        {
            using var file = File.Create(Path.Combine(folder, plan.Name));
            BundleFile.Write(file, assets, plan.Files, plan.LeadAsset);
        }

        foreach (var (name, lines) in maps)
            File.WriteAllLines(Path.Combine(folder, name), lines);

        List<string> names = [.. plans.Select(plan => plan.Name), .. maps.Keys];
        var index = names.Select(name => ResIdxLine.Of(name, ResIdxToolkit.GetFileChecksum(Path.Combine(folder, name))).ToString());
        File.WriteAllLines(Path.Combine(folder, SysDef.CONFIG_INDEX_FILE), index);
        return [.. names, SysDef.CONFIG_INDEX_FILE];
    }

    /// <summary>As <see cref="WriteBundles"/>, and zips what it wrote into an update package. Returns the package's path.</summary>
    public static string Pack(IAssetSource assets, string folder)
    {
        var names = WriteBundles(assets, folder);
        var path = Path.Combine(folder, PackageName);
        using var package = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        foreach (var name in names)
        {
            var entry = package.CreateEntry(name, CompressionLevel.Fastest);
            entry.LastWriteTime = EntryDate;
            using var source = File.OpenRead(Path.Combine(folder, name));
            using var target = entry.Open();
            source.CopyTo(target);
        }

        return path;
    }

    private static OrderedDictionary<string, List<string>> MapsOf(List<BundlePlan> plans, IAssetSource assets)
    {
        List<string> assetMap = [], bundleMap = [], contents = [], atlasMap = [];
        foreach (var plan in plans)
        {
            var (dependencies, sprites) = plan.Examine(assets);
            var keys = plan.Files.ConvertAll(BundlePlan.KeyOf);
            assetMap.AddRange(keys.Select(key => $"{key}:{plan.Name}"));
            contents.Add($"{plan.Name}:{string.Join('|', keys)}");

            // Written even when empty: a merge replaces lines but removes none, so old dependencies would stay.
            bundleMap.Add($"{plan.Name}:{string.Join('|', dependencies)}");

            // "style_1_common" is the atlas "common" of the kind "style_1".
            atlasMap.AddRange(sprites.Select(sprite => $"{sprite}:{keys[0].Split('_')[^1]}"));
        }

        return new()
        {
            [SysDef.ASSET_MAP_FILE] = assetMap,
            [SysDef.BUNDLE_MAP_FILE] = bundleMap,
            [SysDef.BUNDLE_MET_FILE] = contents,
            [SysDef.BUNDLE_ANIM_FILE] = [],
            [SysDef.BUNDLE_ATLASE_FILE] = atlasMap,
        };
    }
}
