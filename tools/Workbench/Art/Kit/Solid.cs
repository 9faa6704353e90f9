using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Workbench.Art.Kit;

/// <summary>Draws a shape in the game's style: ink outline, fill, markings clipped inside, shadow band and rim light.</summary>
internal static partial class Solid
{
    private const float VioletHue = 265;
    private const float HueShift = 22;

    private static readonly string[] Marks = ["ink", "shade", "tube", "round", "drop"];

    public static bool Describes(XElement element) =>
        element.Name.LocalName == "text"
        || (element.Name.LocalName is "path" or "rect" or "circle" or "ellipse" && element.HasElements)
        || Marks.Any(mark => element.Attribute(mark) is not null);

    /// <summary>Takes ownership of the outline.</summary>
    public static XElement Draw(XElement shape, SKPath outline, Definitions definitions)
    {
        using var area = outline;
        var (data, fill) = (area.ToSvgPathData(), shape.Take("fill") ?? "#fff");
        var (ink, shade, drop) = (shape.Number("ink"), shape.Number("shade"), shape.Number("drop"));
        var group = Markup.Element("g");

        if (ink > 0)
            group.Add(Sweep(data, shape.Take("outline") ?? $"#{(uint)Lettering.Ink & 0xFFFFFF:x6}", ink, drop));
        if (shape.Take("side") is { } side)
            group.Add(Sweep(data, side, 0, drop));

        group.Add(definitions.ResolveGradients(Markup.Element("path", ("d", data), ("fill", fill))));
        if (shape.HasElements)
            group.Add(new XElement(Markup.Svg + "g", new XAttribute("clip-path", definitions.Clip(data)), shape.Elements()));
        if (shade > 0)
        {
            group.Add(Band(area, -0.35f * shade, -shade, ShadowOf(fill), 0.4f));
            group.Add(Band(area, 0.2f * shade, 0.45f * shade, "#fffbe0", 0.55f));
        }

        return group;
    }

    /// <summary>The shape, grown by a margin and drawn down to a depth, which gives it a thickness.</summary>
    private static IEnumerable<XElement> Sweep(string data, string colour, float margin, float depth)
    {
        var steps = (int)MathF.Ceiling(depth / Math.Max(2, margin / 2));
        return Enumerable.Range(0, steps + 1).Select(step => Markup.Element("path",
            ("d", data), ("fill", colour),
            ("stroke", margin > 0 ? colour : "none"), ("stroke-width", margin * 2), ("stroke-linejoin", "round"),
            ("transform", FormattableString.Invariant($"translate(0 {depth * step / Math.Max(steps, 1)})"))));
    }

    /// <summary>What is left of the shape when a shifted copy of it is taken away.</summary>
    private static XElement Band(SKPath area, float dx, float dy, string colour, float opacity)
    {
        using var shifted = new SKPath(area);
        shifted.Transform(SKMatrix.CreateTranslation(dx, dy));
        using var band = area.Op(shifted, SKPathOp.Difference);
        return Markup.Element("path",
            ("d", band?.ToSvgPathData()), ("fill", colour), ("fill-opacity", opacity), ("fill-rule", "evenodd"));
    }

    /// <summary>A plain violet would turn gold muddy, so the fill's own hue is darkened and bent towards violet.</summary>
    private static string ShadowOf(string fill)
    {
        var colour = SKColor.Parse(LastColour().Match(fill) is { Success: true } match ? match.Value : "#fff");
        colour.ToHsv(out var hue, out var saturation, out var value);
        var towardsViolet = (VioletHue - hue + 540) % 360 - 180;
        hue = saturation < 12 ? VioletHue : (hue + Math.Clamp(towardsViolet, -HueShift, HueShift) + 360) % 360;
        var shadow = SKColor.FromHsv(hue, Math.Min(100, saturation + 30), value * 0.62f);
        return $"#{(uint)shadow & 0xFFFFFF:x6}";
    }

    [GeneratedRegex("#[0-9a-fA-F]{3,6}", RegexOptions.RightToLeft)]
    private static partial Regex LastColour();
}
