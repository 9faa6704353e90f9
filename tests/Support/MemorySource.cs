using System.Text;

namespace TestSupport;

/// <summary>Asset files written out in a test. The text of a ".png" is the side, in pixels, of a square picture.</summary>
public sealed class MemorySource(params (string File, string Text)[] files) : IAssetSource
{
    private readonly Dictionary<string, byte[]> contents = files.ToDictionary(
        entry => entry.File,
        entry => entry.File.EndsWith(".png") ? Square(int.Parse(entry.Text)) : Encoding.UTF8.GetBytes(entry.Text));

    /// <summary>Adds the files of another source that begin with the prefix and that this one lacks.</summary>
    public MemorySource Over(IAssetSource other, string prefix = "")
    {
        foreach (var file in other.List("").Where(file => file.StartsWith(prefix, StringComparison.Ordinal)))
            contents.TryAdd(file, other.Read(file));
        return this;
    }

    /// <summary>Writes all the files as one bundle, by default to a new file in the data folder, and returns its path.</summary>
    public string WriteBundle(string? path = null, string leadAsset = "")
    {
        using var file = File.Create(path ?? Path.Combine(Folders.Data, Path.GetRandomFileName()));
        BundleFile.Write(file, this, contents.Keys, leadAsset);
        return file.Name;
    }

    public bool Contains(string file) => contents.ContainsKey(file);

    public byte[] Read(string file) => contents[file];

    public IEnumerable<string> List(string folder) =>
        contents.Keys.Where(file => file.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    private static byte[] Square(int side)
    {
        var square = new Texture(side, side);
        for (var i = 0; i < side * side; i++)
            square.Paint(i % side, i / side, new Color(0, 0.5f, 0.5f));
        var png = square.EncodePng();
        square.DestroyNow();
        return png;
    }
}
