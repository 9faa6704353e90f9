/*
 * Converts attribute texts into typed values. Read chooses the conversion by the wanted type and
 * calls itself for the items of a collection and for the type inside a nullable. The static
 * helpers parse numbers, vectors and colours and need no instance, so ObjectAttributes calls them
 * directly. Reference looks up assets in the library and scene objects by a path that starts at
 * the owner.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Reads an attribute's text as a value of its member's type. Every failure is a <see cref="FormatException"/>.</summary>
/// <param name="owner">The object from which <c>#path</c> references are followed.</param>
internal sealed partial class ValueReader(AssetLibrary library, SceneObject? owner)
{
    private static readonly char[] Separators = [' ', ',', '\n', '\t'];

    public static float[] Numbers(string text, params ReadOnlySpan<int> counts)
    {
        var numbers = Array.ConvertAll(Words(text), word => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture));
        // A number too large for a float parses as infinity instead of failing, hence the test for
        // finite values.
        return counts.Contains(numbers.Length) && Array.TrueForAll(numbers, float.IsFinite)
            ? numbers
            : throw new FormatException($"\"{text}\" should be {string.Join(" or ", counts.ToArray())} numbers.");
    }

    /// <summary>"x,y", or one number for both.</summary>
    public static Vector2 Pair(string text) => Numbers(text, 1, 2) is var n && n.Length == 1 ? new Vector2(n[0]) : new Vector2(n);

    /// <summary>"x,y,z", or a <see cref="Pair"/> with the given z.</summary>
    public static Vector3 Triple(string text, float z) =>
        Numbers(text, 1, 2, 3) is { Length: 3 } n ? new Vector3(n) : new Vector3(Pair(text), z);

    /// <summary>"left,bottom,right,top", or a <see cref="Pair"/> for left and right, and bottom and top.</summary>
    public static Vector4 Sides(string text) =>
        Numbers(text, 1, 2, 4) is var n && n.Length == 4 ? new Vector4(n) : new Vector4(n[0], n[^1], n[0], n[^1]);

    public static Color Colour(string text) =>
        Color.TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" should be #RRGGBB or #RRGGBBAA.");

    /// <summary>
    /// The tests run from special to general, and the first that fits decides. An empty text gives
    /// null for an engine object or a nullable value, and an empty collection for an array or a
    /// list.
    /// </summary>
    public object? Read(Type type, string text)
    {
        if (type == typeof(string))
            return text.Replace("\\n", "\n");
        // The text is cut at every separator before an item is read, so no item can contain one.
        // "1,2" read as a list of Vector2 therefore gives (1, 1) and (2, 2), and a string in a
        // list cannot contain a space.
        if (StoredMembers.ItemType(type) is { } itemType)
            return StoredMembers.Collect(type, Words(text).SelectMany(Series).Select(word => Read(itemType, word)));
        if (type == typeof(Shader))
            return Shader.Find(text) ?? throw new FormatException($"there is no shader \"{text}\".");
        if (type.IsAssignableTo(typeof(EngineObject)))
            return text.Length == 0 ? null : Reference(type, text);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return text.Length == 0 ? null : Read(inner, text);
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out var choice) ? choice : throw NotAmong(text, type);

        return type == typeof(Vector2) ? Pair(text)
            : type == typeof(Vector3) ? Triple(text, 0)
            : type == typeof(Vector4) ? Sides(text)
            : type == typeof(Color) ? Colour(text)
            : type.IsPrimitive ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
            : throw new FormatException($"a {type.Name} cannot be given as an attribute.");
    }

    private static string[] Words(string text) => text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);

    private static FormatException NotAmong(string text, Type choices) =>
        new($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(choices))}.");

    /// <summary>
    /// The first group is greedy, so in a word with two ranges only the last is written out and the
    /// other stays as text.
    /// </summary>
    [GeneratedRegex(@"^(.*)\[(\d{1,4})\.\.(\d{1,4})\](.*)$")]
    private static partial Regex SeriesPattern();

    /// <summary>"head/[08..10]" stands for "head/08", "head/09" and "head/10".</summary>
    private static IEnumerable<string> Series(string word)
    {
        if (!word.Contains('[') || SeriesPattern().Match(word) is not { Success: true, Groups: var parts })
            return [word];

        var first = int.Parse(parts[2].Value, CultureInfo.InvariantCulture);
        var last = int.Parse(parts[3].Value, CultureInfo.InvariantCulture);
        // The written width of the first number sets the padding: [08..10] gives 08, 09, 10, but
        // [8..10] gives 8, 9, 10. A range that runs backwards, such as [5..3], gives nothing, and
        // the word disappears from the list.
        return Enumerable.Range(first, Math.Max(0, last - first + 1))
            .Select(number => parts[1].Value + number.ToString($"D{parts[2].Length}", CultureInfo.InvariantCulture) + parts[4].Value);
    }

    private EngineObject Reference(Type type, string text)
    {
        // Without the leading # the text names an asset, and the owner plays no part.
        if (!text.StartsWith('#'))
            return library.Resolve(type, text) ?? throw new FormatException($"there is no {type.Name} \"{text}\".");

        // The path is tried from the owner and then from each object above it, so the nearest match wins.
        var found = text == "#." ? owner : null;
        // Skipped when "#." has already found the owner. Without an owner there is nowhere to
        // start, so any # path ends in the error below.
        for (var start = owner; found is null && start is not null; start = start.Parent)
            found = start.Find(text.AsSpan(1));
        if (found is null)
            throw new FormatException($"there is no object \"{text}\".");

        // The object itself is preferred if it has the wanted type; otherwise its first component
        // of that type is taken. The same path can thus serve members of different types.
        return type.IsInstanceOfType(found)
            ? found
            : found.Components.FirstOrDefault(type.IsInstanceOfType)
                ?? throw new FormatException($"\"{text}\" has no {type.Name}.");
    }
}
