namespace Orvel.Resource;

/// <summary>How the lookup maps read the text of a map file: one "key:value" pair to a line.</summary>
internal static class MapText
{
    /// <summary>The trimmed pairs, in order. A line without exactly two non-empty parts is passed over.</summary>
    public static IEnumerable<(string Key, string Value)> Pairs(string? data)
    {
        foreach (var line in (data ?? "").Split('\n'))
        {
            if (line.Split(':', StringSplitOptions.TrimEntries) is [{ Length: > 0 } key, { Length: > 0 } value])
                yield return (key, value);
        }
    }

    /// <summary>Adds the lines of a map whose values are lists separated by "|". A key keeps its first list.</summary>
    public static void AddLists(IDictionary<string, string[]> table, string? data)
    {
        foreach (var (key, value) in Pairs(data))
        {
            string[] items = [.. value.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(item => item.Trim())];
            if (!table.TryAdd(key, items))
                Log.Warning("duplicate bundle dep: " + key);
        }
    }

    public static void AddList(IDictionary<string, string[]> table, string? key, string[]? items)
    {
        if (!string.IsNullOrEmpty(key) && items is { Length: > 0 } && !table.TryAdd(key, items))
            Log.Warning("duplicate: " + key);
    }
}
