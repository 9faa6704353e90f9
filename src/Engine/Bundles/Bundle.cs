namespace Engine;

/// <summary>
/// An open bundle. What its files refer to is looked for in the bundle itself, then in its dependencies, then among the
/// built-in assets. It outlasts scenes; destroying it closes the file and destroys every asset that it built.
/// </summary>
public sealed class Bundle : EngineObject
{
    private readonly BundleFile file;
    private readonly IEnumerable<Bundle?> dependencies;
    private readonly AssetLibrary library;

    internal Bundle(string path, BundleFile file, IEnumerable<Bundle?>? dependencies)
    {
        Name = Path.GetFileName(path);
        this.file = file;
        this.dependencies = dependencies ?? [];
        library = new AssetLibrary(new BundleView(file, () => Lenders.Select(lender => lender.file)), Borrow);
    }

    public EngineObject? LeadAsset => Load<EngineObject>(file.LeadAsset);

    private IEnumerable<Bundle> Lenders => dependencies.Where(bundle => bundle.Exists())!;

    /// <summary>Returns null, and logs why, for a file that is missing, damaged or no bundle.</summary>
    /// <param name="dependencies">Enumerated at each look-up, so they may be opened later than this.</param>
    public static Bundle? Open(string path, IEnumerable<Bundle?>? dependencies = null) =>
        TryRead(path) is { } file ? new Bundle(path, file, dependencies) : null;

    /// <summary>Like <see cref="Open"/>, but reads and checks the file on another thread.</summary>
    public static Pending<Bundle> OpenAsync(string path, IEnumerable<Bundle?>? dependencies = null)
    {
        var reading = Task.Run(() => TryRead(path));
        return new Pending<Bundle>(
            () => reading.IsCompleted, () => reading.Result is { } file ? new Bundle(path, file, dependencies) : null);
    }

    /// <summary>
    /// The asset of that name, or null when the bundle holds none of that type. Broken content is logged. A bundle whose
    /// lead asset is an atlas also holds that atlas's sprites.
    /// </summary>
    public T? Load<T>(string name) where T : EngineObject
    {
        if (IsDestroyed)
            return null;

        try
        {
            if (Holds(name))
                return (T?)library.Resolve(typeof(T), name);
            return typeof(T) == typeof(Sprite) ? (LeadAsset as Atlas)?.Find(name) as T : null;
        }
        catch (Exception exception)
        {
            // Whatever a component's setter throws at a value from outside is broken content too.
            Log.Error($"{Name}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Like <see cref="Load"/>, but in the next frame: assets can only be built on the main thread.</summary>
    public Pending<T> LoadAsync<T>(string name) where T : EngineObject
    {
        var askedIn = Clock.Frame;
        return new Pending<T>(() => Clock.Frame != askedIn, () => Load<T>(name));
    }

    /// <summary>Lets <see cref="Scenes.Load"/> take this bundle's scene of that name for as long as the bundle is open.</summary>
    public void OfferScene(string name)
    {
        if (Load<ScenePlan>(Scenes.Folder + name) is { } scene)
            Scenes.Offer(name, scene);
    }

    /// <summary>Destroys an asset that a bundle gave out, unless the built-in assets share it.</summary>
    public static void Discard(EngineObject? asset)
    {
        if (asset.Exists() && !Assets.BuiltIn.Owns(asset))
            asset.DestroyNow();
    }

    private protected override void TearDown()
    {
        library.Unload();
        file.Dispose();
    }

    private static BundleFile? TryRead(string path)
    {
        try
        {
            return new BundleFile(path);
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException || SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"The bundle \"{path}\" cannot be opened: {exception.Message}");
            return null;
        }
    }

    private bool Holds(string name) => AssetLibrary.ExtensionOf(file, name) is not null;

    private EngineObject? Borrow(string name) =>
        !Holds(name) && Lenders.FirstOrDefault(lender => lender.Holds(name)) is { } holder
            ? holder.library.Resolve(typeof(EngineObject), name)
            : Assets.Load<EngineObject>(name);
}
