namespace Orvel.Resource;

/// <summary>
/// Which files go into which bundle, and what each bundle depends on. A screen, a scene and an atlas each get a bundle of
/// their own, to be unloaded or replaced alone; all other files go by folder.
/// </summary>
internal sealed record BundlePlan(string Name, List<string> Files)
{
    private const string ScreenFolder = "UI/";

    /// <summary>The asset of a bundle that holds only one.</summary>
    public string LeadAsset => Files is [var only] ? AssetName(only) : "";

    public static List<BundlePlan> For(IAssetSource assets) =>
        [.. assets.List("").Where(IsPacked).GroupBy(BundleOf).Select(files => new BundlePlan(files.Key, [.. files]))];

    /// <summary>Scenes and atlases are asked for without their folder.</summary>
    public static string KeyOf(string file) => IsIn(file, Scenes.Folder) || IsIn(file, UIAtlasManager.atlasResourcePath)
        ? AssetName(file[(file.IndexOf('/') + 1)..])
        : AssetName(file);

    /// <summary>Builds every asset of the bundle, to learn what it needs and to refuse what is broken.</summary>
    /// <returns>The other bundles that it needs, directly or not, and the sprites that it holds as an atlas.</returns>
    /// <exception cref="ContentException">An asset is broken.</exception>
    public (List<string> Dependencies, List<string> Sprites) Examine(IAssetSource assets)
    {
        var watched = new WatchedSource(assets);
        var library = new AssetLibrary(watched);
        try
        {
            foreach (var file in Files.Where(file => Path.GetExtension(file) == ".xml"))
                library.Load<EngineObject>(AssetName(file));

            var atlas = IsIn(Files[0], UIAtlasManager.atlasResourcePath) ? library.Load<Atlas>(LeadAsset) : null;
            return ([.. watched.Found.Where(IsPacked).Select(BundleOf).Except([Name])], [.. atlas?.SpriteNames ?? []]);
        }
        finally
        {
            library.Unload();
        }
    }

    /// <summary>Packaged files are read by path and so cannot come from a bundle.</summary>
    private static bool IsPacked(string file) => !IsIn(file, "packaged/") && Path.GetExtension(file) != ".md";

    private static bool IsIn(string file, string folder) => file.StartsWith(folder, StringComparison.Ordinal);

    private static string AssetName(string file) => Path.ChangeExtension(file, null);

    private static string BundleOf(string file)
    {
        if (file.AsSpan().ContainsAny(",:|"))
            throw new ContentException(file, "the map files cannot hold a name with a comma, a colon or a vertical bar.");

        var standsAlone = Path.GetExtension(file) == ".xml"
            && (IsIn(file, ScreenFolder) || IsIn(file, Scenes.Folder) || IsIn(file, UIAtlasManager.atlasResourcePath));
        var stem = standsAlone ? AssetName(file) : file.LastIndexOf('/') is > 0 and var slash ? file[..slash] : "root";
        return stem.Replace('/', '.').ToLowerInvariant() + ".assetbundle";
    }

    /// <summary>Notes which files a library came upon.</summary>
    private sealed class WatchedSource(IAssetSource source) : IAssetSource
    {
        public SortedSet<string> Found { get; } = new(StringComparer.Ordinal);

        public bool Contains(string file)
        {
            if (!source.Contains(file))
                return false;

            Found.Add(file);
            return true;
        }

        public byte[] Read(string file) => source.Read(file);

        public IEnumerable<string> List(string folder) => source.List(folder);
    }
}
