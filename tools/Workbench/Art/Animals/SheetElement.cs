/*
 * Loads a sheet and gives typed access to its attributes. Load rejects unknown attributes at once,
 * so a misspelling fails instead of being ignored. Text is the base of the readers: numbers pass
 * from it through Numbers to Parse, which splits and converts them. An absent attribute gives null
 * or a fallback, while a malformed number throws.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Workbench.Art.Animals;

/// <summary>Reads the attributes of a drawing sheet, blaming the file and line for what is wrong.</summary>
internal static class SheetElement
{
    /// <summary>
    /// An attribute that new code reads must be added here too, or Load refuses the sheets that use
    /// it.
    /// </summary>
    private static readonly HashSet<string> KnownAttributes =
    [
        "id", "name", "part", "at", "rotate", "scale", "far", "colours", "fit", "points", "d", "size", "to", "from", "width",
        "bend", "blunt", "along", "side", "count", "lean", "seed", "radius", "fill", "tip", "ink", "shade", "soft", "opacity",
        "fade", "merge", "habitat", "airborne", "zoom", "shift", "sky",
    ];

    public static XElement Load(string path)
    {
        XElement root;
        try
        {
            // Fault needs both options: without them its message would lack the file name and the
            // line.
            root = XDocument.Load(path, LoadOptions.SetLineInfo | LoadOptions.SetBaseUri).Root!;
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }

        // A palette's attributes are colour names of the sheet's own choosing, so they are exempt.
        var stray = root.DescendantsAndSelf().Where(element => element.Name != "palette").Attributes()
            .FirstOrDefault(attribute => !KnownAttributes.Contains(attribute.Name.LocalName));
        return stray is null ? root : throw stray.Parent!.Fault($"unknown attribute '{stray.Name}'");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "?? throw" inside an
    /// expression.
    /// </summary>
    public static InvalidDataException Fault(this XElement element, string problem) =>
        new($"{Path.GetFileName(element.BaseUri)}({((IXmlLineInfo)element).LineNumber}): <{element.Name}>: {problem}");

    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static string Required(this XElement element, string name) =>
        element.Text(name) ?? throw element.Fault($"'{name}' is missing");

    /// <summary>
    /// Only the exact text "true" counts as set; any other value is false, even where the fallback
    /// is true.
    /// </summary>
    public static bool Flag(this XElement element, string name, bool fallback = false) =>
        element.Text(name) is { } text ? text == "true" : fallback;

    /// <summary>
    /// Takes the first number and ignores the rest. The index holds because Parse throws rather
    /// than return an empty array.
    /// </summary>
    public static float? Number(this XElement element, string name) => element.Numbers(name)?[0];

    public static float[]? Numbers(this XElement element, string name) =>
        element.Text(name) is { } text ? element.Parse(text) : null;

    /// <summary>Reads "x,y"; a single number stands for both.</summary>
    public static Vector2 Pair(this XElement element, string name, Vector2? fallback = null) =>
        element.Numbers(name) is { } pair ? new(pair[0], pair[^1]) : fallback ?? throw element.Fault($"'{name}' is missing");

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Commas and white space separate alike, so "1,2 3" gives three numbers.
    /// </summary>
    public static float[] Parse(this XElement element, string text)
    {
        var words = Words(text.Replace(',', ' '));
        return words.Length > 0 ? [.. words.Select(ParseOne)] : throw element.Fault("a number is missing");

        // The invariant culture reads "0.5" alike on every machine.
        float ParseOne(string word) =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw element.Fault($"'{word}' is not a number");
    }
}
