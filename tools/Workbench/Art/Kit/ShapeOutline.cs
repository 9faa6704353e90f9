using System.Xml.Linq;
using SkiaSharp;

namespace Workbench.Art.Kit;

/// <summary>The area that an SVG shape or a line of text covers.</summary>
internal static class ShapeOutline
{
    /// <summary>How far below the middle of a Chinese character its baseline lies, as a share of the font size.</summary>
    private const float Baseline = 0.38f;

    public static SKPath Of(XElement shape, XElement source)
    {
        using var path = shape.Name.LocalName switch
        {
            "path" => SKPath.ParseSvgPathData(shape.Attribute("d")?.Value ?? "") ?? throw source.Fault("the path data is broken."),
            "text" => Text(shape, source),
            "rect" or "circle" or "ellipse" => Figure(shape),
            _ => throw source.Fault("only a path, rect, circle, ellipse or text can be a solid."),
        };

        using var corners = shape.Number("round") > 0 ? SKPathEffect.CreateCorner(shape.Number("round")) : null;
        var tube = shape.Number("tube");
        using var paint = new SKPaint
        {
            Style = tube > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = tube,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            PathEffect = corners,
        };
        return paint.GetFillPath(path, resScale: 4);
    }

    private static SKPath Figure(XElement shape)
    {
        using var builder = new SKPathBuilder();
        var (rx, ry) = (shape.Number("r") + shape.Number("rx"), shape.Number("r") + shape.Number("ry"));
        var box = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
        if (shape.Name.LocalName == "rect")
            builder.AddRoundRect(box, rx, rx);
        else
            builder.AddOval(SKRect.Create(shape.Number("cx") - rx, shape.Number("cy") - ry, rx * 2, ry * 2));

        return builder.Detach();
    }

    /// <summary>Text is centred on its point and becomes a path, so that no font of the system can creep in.</summary>
    private static SKPath Text(XElement shape, XElement source)
    {
        var text = string.Concat(shape.Nodes().OfType<XText>().Select(node => node.Value));
        var size = shape.Number("font-size");
        using var font = new SKFont(Lettering.Typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true };
        if (!font.ContainsGlyphs(text))
            throw source.Fault($"the font lacks a character of \"{text}\".");

        var start = new SKPoint(shape.Number("x") - font.MeasureText(text) / 2, shape.Number("y") + size * Baseline);
        return font.GetTextPath(text, start);
    }
}
