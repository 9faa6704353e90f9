namespace Orvel.Resource;

/// <summary>The dependencies of one bundle: names separated by "|".</summary>
public class ResBundleMapLine
{
    private readonly List<string> _bundles = [];

    public IReadOnlyList<string> Bundles => _bundles;

    /// <summary>Appends the line's items, empty ones included.</summary>
    public bool Parse(string line)
    {
        _bundles.AddRange(line.Split('|', StringSplitOptions.TrimEntries));
        return true;
    }

    public void Clear() => _bundles.Clear();

    public override string ToString() => string.Join('|', _bundles);
}
