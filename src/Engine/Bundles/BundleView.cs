namespace Engine;

/// <summary>
/// The files that a bundle's library builds from. A picture, sound or font that equals the built-in one is left out, so
/// that the library borrows that one and it is in memory once. Pieces are no assets and cannot be borrowed, so those of the
/// dependencies and the built-in ones are put in.
/// </summary>
internal sealed class BundleView(BundleFile own, Func<IEnumerable<IAssetSource>> dependencies) : IAssetSource
{
    private readonly Dictionary<string, bool> builtInTwins = [];

    public bool Contains(string file) => own.Contains(file) ? !HasBuiltInTwin(file) : PieceLender(file) is not null;

    public byte[] Read(string file) => (own.Contains(file) ? own : PieceLender(file)!).Read(file);

    public IEnumerable<string> List(string folder) => own.List(folder);

    private IAssetSource? PieceLender(string file) => file.StartsWith(AssetLibrary.PieceFolder, StringComparison.Ordinal)
        ? dependencies().Append(Assets.BuiltIn.Source).FirstOrDefault(source => source.Contains(file))
        : null;

    private bool HasBuiltInTwin(string file)
    {
        // Equal XML may still build a different asset, because what it refers to may have changed.
        if (!builtInTwins.TryGetValue(file, out var hasTwin))
            hasTwin = builtInTwins[file] = Path.GetExtension(file) != ".xml" && own.Matches(file, Assets.BuiltIn.Source);
        return hasTwin;
    }
}
