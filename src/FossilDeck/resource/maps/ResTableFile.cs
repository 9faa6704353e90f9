namespace Orvel.Resource;

/// <summary>
/// An index or map file held in memory for editing: one record to a line, in the order first filed.
/// Unless a kind of file says otherwise its lines are "key:value".
/// </summary>
public abstract class ResTableFile<TSelf>
    where TSelf : ResTableFile<TSelf>
{
    private readonly OrderedDictionary<string, string> table = [];

    public IReadOnlyDictionary<string, string> Entries => table;

    /// <summary>Adds the file's records; the first line of a key wins. False when the file cannot be read.</summary>
    public bool Load(string filePath)
    {
        if (ResFiles.ReadLines(filePath) is not { } lines)
            return false;

        foreach (var line in lines)
        {
            if (ParseLine(line) is var (key, value))
                Add(key, value);
        }

        return true;
    }

    /// <summary>Replaces the file in one step. False when it cannot be written.</summary>
    public virtual bool Save(string filePath) =>
        ResFiles.WriteLines(filePath, table.Select(entry => FormatLine(entry.Key, entry.Value)));

    public bool Contains(string name) => table.ContainsKey(name);

    public virtual void Clear() => table.Clear();

    /// <summary>Takes over the other file's records; where both have a key, the other wins only when forced.</summary>
    public void MergeWith(TSelf other, bool forceUpdate)
    {
        foreach (var (key, value) in other.table.ToArray())
        {
            if (forceUpdate)
                Set(key, value);
            else
                Add(key, value);
        }
    }

    protected virtual (string Key, string Value)? ParseLine(string line) =>
        line.Split(':', StringSplitOptions.TrimEntries) is [var key, var value, ..] ? (key, value) : null;

    protected virtual string FormatLine(string key, string value) => $"{key}:{value}";

    protected void Add(string key, string value) => table.TryAdd(key, value);

    protected virtual void Set(string key, string value) => table[key] = value;

    protected string? Get(string key) => table.GetValueOrDefault(key);

    protected void Delete(string key) => table.Remove(key);
}
