using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Orvel;

/// <summary>
/// Reads values out of a <see cref="JSON"/> tree by a path such as <c>a.b[2].c</c>. A typed getter gives its default when
/// nothing is found or the value does not fit.
/// </summary>
public static class Dot
{
    /// <summary>The node at the path, or null. A step that does not apply to a node leaves the walk on that node.</summary>
    public static object? Find(string? name, object? obj)
    {
        while (!string.IsNullOrEmpty(name) && obj is not null)
        {
            var parts = name.Split('.', 2);
            obj = parts[0].Contains('[') ? IndexedStep(parts[0], obj) : PlainStep(parts[0], obj);
            name = parts.ElementAtOrDefault(1);
        }
        return obj;
    }

    /// <summary>Merges tables key by key at every depth; any other value of the source replaces what was there.</summary>
    public static object? DeepCopy(object? source, object? dest)
    {
        // The two are the same table when an earlier merge added it.
        if (source is not IDictionary from || dest is not IDictionary into || from == into) return source;
        using var level = Nesting.Enter(from);
        foreach (DictionaryEntry entry in from) into[entry.Key] = DeepCopy(entry.Value, into[entry.Key]);
        return into;
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static ArrayList? Array(string? name, object? obj, ArrayList? defaultValue) =>
        Find(name, obj) as ArrayList ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static Hashtable? Object(string? name, object? obj, Hashtable? defaultValue) =>
        Find(name, obj) as Hashtable ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? String(string? name, object? obj, string? defaultValue) =>
        Find(name, obj) is { } node ? TextOf(node) : defaultValue;

    public static int Integer(string? name, object? obj, int defaultValue) => Whole(name, obj, defaultValue);

    public static uint UInteger(string? name, object? obj, uint defaultValue) => Whole(name, obj, defaultValue);

    public static long Long(string? name, object? obj, long defaultValue) => Whole(name, obj, defaultValue);

    public static float Single(string? name, object? obj, float defaultValue) =>
        Invariant.TryDecimal(String(name, obj, ""), out float value) ? value : defaultValue;

    public static bool Bool(string? name, object? obj, bool defaultValue) =>
        bool.TryParse(String(name, obj, ""), out var value) ? value : defaultValue;

    /// <summary>
    /// The text form of a node. The reader makes every number a double, and a large one would print with an exponent, which no
    /// integer parser accepts. Up to 2^53 it is still exact, so it is written out in full.
    /// </summary>
    internal static string TextOf(object? node) =>
        Invariant.Text(node is double number && double.IsInteger(number) && Math.Abs(number) <= 1L << 53 ? (long)number : node);

    private static T Whole<T>(string? name, object? obj, T defaultValue) where T : struct, IBinaryInteger<T> =>
        Invariant.TryInteger(String(name, obj, ""), out T value) ? value : defaultValue;

    private static object? PlainStep(string segment, object obj) => obj switch
    {
        IDictionary table => table[segment],
        IList list when Invariant.TryInteger(segment, out int index) && index >= 0 && index < list.Count => list[index],
        _ => obj,
    };

    private static object? IndexedStep(string segment, object? obj)
    {
        var index = -1;
        var open = segment.IndexOf('[');
        if (segment.IndexOf(']', open) is >= 0 and var close)
        {
            var indexText = segment[(open + 1)..close];
            if (!Invariant.TryInteger(indexText, out index))
            {
                HDebug.LogError("invalid index: " + indexText);
                return null;
            }
            segment = segment[..open];
        }

        if (segment != "" && obj is IDictionary table) obj = table[segment];
        if (index >= 0 && obj is IList list) obj = index < list.Count ? list[index] : null;
        return obj;
    }
}
