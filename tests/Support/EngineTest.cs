namespace TestSupport;

/// <summary>Base of tests that need a running engine. Each test gets a fresh one, and fails on any logged exception.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("fossil-deck-test-");

    protected EngineTest(Func<RuntimeOptions, RuntimeOptions>? adjust = null)
    {
        var tests = GetType().Assembly;
        var game = tests.GetReferencedAssemblies().Where(name => name.Name == "FossilDeck").Select(System.Reflection.Assembly.Load);
        var options = new RuntimeOptions
        {
            DataFolder = folder.FullName,
            GameCode = [.. game, tests],
            Random = new Random(1),
            IsOnline = () => true,
        };
        Host = new HeadlessHost(adjust?.Invoke(options) ?? options);
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Host.Dispose();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A library of asset files given as text, which may refer to the built-in assets.</summary>
    protected AssetLibrary LibraryOf(params (string File, string Text)[] files)
    {
        var root = folder.CreateSubdirectory(Path.GetRandomFileName()).FullName;
        foreach (var (file, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, file))!);
            File.WriteAllText(Path.Combine(root, file), text);
        }

        return new AssetLibrary(new FolderSource(root), Assets.Load<EngineObject>);
    }

    /// <summary>Puts the object that an asset text describes into the scene.</summary>
    protected SceneObject Spawn(string xml, SceneObject? parent = null) =>
        LibraryOf(("test.xml", xml)).Load<SceneObject>("test")!.Copy(parent);
}
