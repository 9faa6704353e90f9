namespace Orvel.Resource;

/// <summary>A package's name with the bundles that its index lists.</summary>
public class ResPckInfo
{
    private readonly List<string> _bundles = [];

    public string Name { get; set; } = "";

    /// <summary>Adds the bundles of an index file. False when the file cannot be read.</summary>
    public bool Load(string filePath)
    {
        if (ResFiles.ReadLines(filePath) is not { } lines)
            return false;

        var parsed = new ResIdxLine();
        foreach (var line in lines)
        {
            if (parsed.Parse(line))
                _bundles.Add(parsed.name);
        }

        return true;
    }

    public void Clear() => _bundles.Clear();

    public bool Contains(string bundle) => _bundles.Contains(bundle);
}
