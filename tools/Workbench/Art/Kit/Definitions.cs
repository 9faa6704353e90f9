/*
 * Builds the SVG definitions that a drawing needs and returns the url(#id) references to them.
 * Blur, Clip and ResolveGradients each pass their element to Add, which numbers it and collects it
 * under Element. Ids are unique only within one instance, so its Element must go into the same
 * drawing as the references.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Workbench.Art.Kit;

/// <summary>Collects the gradients, blurs and clips that a drawing's shorthands stand for.</summary>
internal sealed partial class Definitions
{
    private int count;

    public XElement Element { get; } = Markup.Element("defs");

    /// <summary>
    /// The region reaches one full box size beyond each side, because the default SVG margin of a
    /// tenth would cut off a wide blur.
    /// </summary>
    public string Blur(string radius) => Add(
        Markup.Element("filter", ("x", "-100%"), ("y", "-100%"), ("width", "300%"), ("height", "300%"),
            ("color-interpolation-filters", "sRGB")),
        Markup.Element("feGaussianBlur", ("stdDeviation", radius)));

    public string Clip(string outline) => Add(Markup.Element("clipPath"), Markup.Element("path", ("d", outline)));

    /// <summary>Replaces a fill or stroke such as <c>down(#fff, #f00 30%, #f00/0)</c> by a real gradient.</summary>
    public XElement ResolveGradients(XElement element)
    {
        // Each attribute is tested, whatever its name; a value that doesn't match the whole
        // pattern stays as it is.
        foreach (var attribute in element.Attributes())
        {
            if (Gradient().Match(attribute.Value) is not { Success: true } match)
                continue;

            var kind = match.Groups["kind"].Value;
            // The start stays at the default corner, so down ends at (0, 1), across at (1, 0) and
            // slant at (1, 1).
            var gradient = kind == "radial"
                ? Markup.Element("radialGradient")
                : Markup.Element("linearGradient", ("x2", kind == "down" ? 0 : 1), ("y2", kind == "across" ? 0 : 1));
            // The pattern requires a comma, so there are at least two stops and the division below
            // never meets zero. Three stops fall evenly at 0, 0.5 and 1, unless one names its own
            // offset.
            var stops = match.Groups["stops"].Value.Split(',', StringSplitOptions.TrimEntries);
            attribute.Value = Add(gradient, [.. stops.Select((stop, index) => Stop(stop, index / (stops.Length - 1f)))]);
        }

        return element;
    }

    private static XElement Stop(string stop, float evenOffset)
    {
        // A stop reads as colour, optional /opacity, then optional offset. A missing opacity is
        // null, and Markup.Element then leaves the attribute out.
        var words = stop.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var colour = words[0].Split('/');
        return Markup.Element("stop",
            ("offset", words.Length > 1 ? words[1] : evenOffset),
            ("stop-color", colour[0]), ("stop-opacity", colour.ElementAtOrDefault(1)));
    }

    private string Add(XElement definition, params XElement[] content)
    {
        var id = $"generated{count++}";
        definition.Add(new XAttribute("id", id), content);
        Element.Add(definition);
        return $"url(#{id})";
    }

    [GeneratedRegex(@"^(?<kind>down|across|slant|radial)\((?<stops>.+,.+)\)$")]
    private static partial Regex Gradient();
}
