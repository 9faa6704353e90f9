namespace Engine;

/// <summary>Turns the files of a source into assets, each once.</summary>
/// <param name="borrow">Finds an asset that the files refer to but that the source does not hold.</param>
public sealed class AssetLibrary(IAssetSource source, Func<string, EngineObject?>? borrow = null)
{
    internal const string PieceFolder = "Pieces/";

    private const int LongestChain = 32;

    private static readonly string[] Extensions = [".xml", ".png", ".webp", ".wav", ".ttf", ".txt"];

    /// <summary>How many loads are waiting for an asset that they refer to, in all libraries, since those borrow.</summary>
    [ThreadStatic] private static int chain;

    private readonly Dictionary<string, EngineObject> loaded = [];
    private readonly Dictionary<string, ContentNode> pieces = [];
    private readonly HashSet<string> loading = [];

    public IAssetSource Source => source;

    /// <summary>
    /// The asset of that name, or null when there is none of that type. An object asset is a template: copy it to use it.
    /// A picture is a <see cref="Texture"/> unless a <see cref="Sprite"/> is asked for.
    /// </summary>
    /// <exception cref="ContentException">The file is broken.</exception>
    public T? Load<T>(string name) where T : EngineObject => (T?)As(typeof(T), Load(name));

    /// <summary>Every asset of that type in and below a folder, in the order of their names.</summary>
    public List<T> LoadFolder<T>(string folder) where T : EngineObject =>
    [
        .. source.List(folder)
            .Select(file => Load(Path.ChangeExtension(file, null)))
            .SelectMany(IEnumerable<EngineObject?> (asset) => asset is ValueGroup group ? group.Members : [As(typeof(T), asset)])
            .OfType<T>(),
    ];

    /// <summary>Destroys everything loaded so far.</summary>
    public void Unload()
    {
        foreach (var asset in loaded.Values)
            asset.DestroyNow();
        loaded.Clear();
        pieces.Clear();
    }

    /// <summary>The extension of the file that holds the named asset, or null when the source has none.</summary>
    internal static string? ExtensionOf(IAssetSource source, string name) =>
        Array.Find(Extensions, extension => source.Contains(name + extension));

    internal bool Owns(EngineObject asset) => loaded.ContainsValue(asset);

    /// <summary>The asset that a file refers to by name.</summary>
    internal EngineObject? Resolve(Type type, string name) => As(type, Load(name) ?? borrow?.Invoke(name));

    internal ContentNode? Piece(string name)
    {
        var file = $"{PieceFolder}{name}.xml";
        if (!pieces.TryGetValue(file, out var piece) && source.Contains(file))
            piece = pieces[file] = ContentNode.Parse(file, source.Read(file));
        return piece;
    }

    private static EngineObject? As(Type type, EngineObject? asset) =>
        type.IsInstanceOfType(asset) ? asset : type == typeof(Sprite) ? (asset as Texture)?.AsSprite : null;

    private EngineObject? Load(string name)
    {
        if (loaded.GetValueOrDefault(name).OrNull() is { } known)
            return known;
        if (ExtensionOf(source, name) is not { } found)
            return null;
        if (chain >= LongestChain)
            throw new ContentException(name + found, "it ends too long a chain of assets that refer to each other.");
        if (!loading.Add(name))
            throw new ContentException(name + found, "the asset refers back to itself.");

        chain++;
        try
        {
            var asset = Read(name + found, found);
            if (asset is not null)
            {
                if (asset is SceneObject || asset.Name.Length == 0)
                    asset.Name = name[(name.LastIndexOf('/') + 1)..];
                loaded[name] = asset;
            }

            return asset;
        }
        finally
        {
            chain--;
            loading.Remove(name);
        }
    }

    private EngineObject? Read(string file, string extension) => extension switch
    {
        ".xml" => new ContentBuilder(this).Build(ContentNode.Parse(file, source.Read(file))),
        ".png" or ".webp" => new Texture(file, () => source.Open(file)),
        ".wav" => new SoundClip(file, () => source.Read(file)),
        ".ttf" => new Font(file, source.Read(file)),
        _ => new PlainFile(source.Read(file)),
    };
}
