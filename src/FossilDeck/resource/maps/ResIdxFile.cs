namespace Orvel.Resource;

/// <summary>A file index. Lines are kept whole, so fields that we do not know survive a load and a save.</summary>
public class ResIdxFile : ResTableFile<ResIdxFile>
{
    /// <summary>When false, <see cref="ResIdxToolkit.GetFileChecksum"/> answers a placeholder without reading the file.</summary>
    public static bool IsUseMD5 { get; set; } = true;

    public void AddLine(string filename, string line) => Add(filename, line);

    public void AddLine(string filename, ResIdxLine line) => Add(filename, line.ToString());

    public void SetLine(string filename, string line) => Set(filename, line);

    public void SetLine(string filename, ResIdxLine line) => Set(filename, line.ToString());

    public string? GetLine(string filename) => Get(filename);

    public ResIdxLine? GetResIdxLine(string filename)
    {
        if (Get(filename) is not { } text)
            return null;

        var line = new ResIdxLine();
        line.Parse(text);
        return line;
    }

    public void Remove(string filename) => Delete(filename);

    protected override (string Key, string Value)? ParseLine(string line)
    {
        var parsed = new ResIdxLine();
        return parsed.Parse(line) ? (parsed.name, line) : null;
    }

    protected override string FormatLine(string key, string value) => value;
}
