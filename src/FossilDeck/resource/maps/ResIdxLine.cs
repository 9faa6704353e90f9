namespace Orvel.Resource;

/// <summary>One line of a file index: "name,checksum,compressed".</summary>
public class ResIdxLine
{
    public string name = "";
    public string? checksum;
    public bool compressed;

    /// <summary>The line of a file; packages are the files that count as compressed.</summary>
    public static ResIdxLine Of(string fileName, string? checksum) =>
        new() { name = fileName, checksum = checksum, compressed = ResIdxToolkit.IsPackage(fileName) };

    /// <summary>False, with nothing changed, for a line of fewer than three fields.</summary>
    public bool Parse(string line)
    {
        if (line.Split(',', StringSplitOptions.TrimEntries) is not [var first, var second, var third, ..])
            return false;

        name = first;
        checksum = second;
        compressed = third.Equals("true", StringComparison.OrdinalIgnoreCase);
        return true;
    }

    public override string ToString() => $"{name},{checksum},{(compressed ? "true" : "false")}";
}
