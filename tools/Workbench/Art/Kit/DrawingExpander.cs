/*
 * Rewrites a drawing recursively into plain SVG. Copy fills the placeholders and expands the
 * children, while ExpandElement takes off the placing attributes, replaces the element by a
 * symbol's content or a solid where needed, repeats it and wraps it in its placing group. Blurs,
 * clips and gradients met on the way gather in one shared Definitions, which Expand puts at the
 * front, so each picture needs an expander of its own.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Values = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Workbench.Art.Kit;

/// <summary>Turns one drawing, written with the shorthands that <c>art/kit/README.md</c> lists, into plain SVG.</summary>
internal sealed partial class DrawingExpander(DrawingLibrary library)
{
    private readonly Definitions definitions = new();

    public XElement Expand(XElement drawing, Values values)
    {
        var svg = Copy(drawing, values);
        svg.AddFirst(definitions.Element);
        return svg;
    }

    /// <summary>
    /// Symbols are left out here and expanded only where a use refers to them.
    /// </summary>
    private List<XElement> Children(XElement source, Values values) =>
    [
        .. source.Elements().Where(child => child.Name.LocalName is not ("symbol" or "variant" or "title"))
            .Select(child => ExpandElement(child, values)),
    ];

    /// <summary>
    /// Text is trimmed and placed before all child elements, so text mixed between elements loses
    /// its position.
    /// </summary>
    private XElement Copy(XElement source, Values values) => new(
        source.Name,
        source.Attributes().Select(attribute => new XAttribute(attribute.Name, Fill(attribute.Value, source, values))),
        source.Nodes().OfType<XText>().Select(text => Fill(text.Value.Trim(), source, values)),
        Children(source, values));

    private XElement ExpandElement(XElement source, Values values)
    {
        // Taking attributes changes the element, so this works on a copy and leaves the library's
        // source intact for other variants. The source is still passed along, because only it
        // knows its file and line for faults.
        var element = Copy(source, values);
        var (copies, step) = ((int)element.Number("repeat"), element.Take("step"));
        var placing = TakePlacing(element);

        if (source.Name.LocalName == "use")
            element = Instantiate(source, element, values);
        else if (Solid.Describes(element))
            element = Solid.Draw(element, ShapeOutline.Of(element, source), definitions);
        else
            definitions.ResolveGradients(element);

        // Repeating comes before placing, so position, opacity and blur apply once to the whole
        // series, not to each copy.
        if (copies > 0)
            element = Repeat(element, copies, step);
        if (!placing.HasAttributes)
            return element;

        placing.Add(element);
        return placing;
    }

    /// <summary>Moves what applies to an element as a whole onto a group, since the element may become several.</summary>
    private XElement TakePlacing(XElement element)
    {
        string? Step(string attribute, string transform) => element.Take(attribute) is { } value ? $"{transform}({value}) " : null;

        // SVG applies the rightmost transform first: the element is scaled, then turned about its
        // own origin, then moved, so turning doesn't shift where it is placed.
        var transform = element.Take("transform") + Step("at", "translate") + Step("turn", "rotate") + Step("scale", "scale");
        return Markup.Element(
            "g",
            ("transform", transform.Length > 0 ? transform : null),
            ("opacity", element.Take("opacity")),
            ("filter", element.Take("blur") is { } radius ? definitions.Blur(radius) : null));
    }

    private XElement Instantiate(XElement source, XElement use, Values values)
    {
        var symbol = library.Find(source, use.Take("href") ?? "");
        var inner = new Dictionary<string, string>(values);
        // The symbol's own attributes act as defaults, and those of the use come later and
        // overwrite them. Defaults are filled from the caller's values, so one can't refer to
        // another argument of the same use.
        foreach (var attribute in symbol.Attributes().Concat(use.Attributes()))
            inner[attribute.Name.LocalName] = Fill(attribute.Value, symbol, values);

        return new XElement(Markup.Svg + "g", Children(symbol, inner));
    }

    private static XElement Repeat(XElement element, int copies, string? step)
    {
        // Each group nests in the one before, so steps add up: 3 copies with translate(10 0) stand
        // at 0, 10 and 20.
        var rest = Markup.Element("g", ("transform", step));
        if (copies > 1)
            rest.Add(Repeat(element, copies - 1, step));

        return new XElement(Markup.Svg + "g", new XElement(element), rest);
    }

    /// <summary>Replaces each <c>$name</c>. A value that names a tone gives its colours, so <c>$tone.dark</c> works.</summary>
    private string Fill(string text, XElement source, Values values) => Placeholder().Replace(text, match =>
    {
        // Given values win over palette names. If tone is gold, $tone gives the bare word gold,
        // $tone.base the palette's gold and $tone.dark its gold.dark.
        var (name, shade) = (match.Groups["name"].Value, match.Groups["shade"].Value);
        if (!values.TryGetValue(name, out var value))
            return library.Palette.GetValueOrDefault(name + shade) ?? throw source.Fault($"{match} has no value.");

        return shade.Length == 0
            ? value
            : library.Palette.GetValueOrDefault(shade == ".base" ? value : value + shade)
                ?? throw source.Fault($"the palette has no colour {value}{shade}.");
    });

    [GeneratedRegex(@"\$(?<name>[a-z]+)(?<shade>\.[a-z]+)?")]
    private static partial Regex Placeholder();
}
