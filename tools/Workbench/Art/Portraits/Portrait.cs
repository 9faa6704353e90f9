/*
 * Turns the portrait list into paintable records and paints each as a square picture of an
 * animal's head before a patterned backdrop. ReadAll loads the list and the style sheet, and Read
 * looks up each line's names, so an unknown species or style throws before anything is painted.
 * Paint then works from the finished record.
 */
using System.Xml.Linq;
using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Portraits;

/// <summary>One line of <c>art/portraits/portraits.xml</c>, with the names that it uses looked up.</summary>
internal sealed record Portrait(string Number, Species Species, Palette Coat, Palette Backdrop, XElement Pattern, bool FacesLeft)
{
    public static List<Portrait> ReadAll()
    {
        var list = XDocument.Load(Repository.Art("portraits/portraits.xml"), LoadOptions.SetLineInfo | LoadOptions.SetBaseUri);
        var styles = SheetElement.Load(Repository.Art("portraits/styles.xml"));
        return [.. list.Root!.Elements().Select(line => Read(line, styles))];
    }

    public void Paint(SKCanvas canvas, float size)
    {
        const float PatternSize = 200, Ink = 2.6f;

        // From here the origin is the middle and the square is 200 units wide: at 208 pixels the
        // scale is 1.04. The negative x scale mirrors backdrop and animal alike.
        canvas.Translate(size / 2, size / 2);
        canvas.Scale(size / PatternSize * (FacesLeft ? -1 : 1), size / PatternSize);
        var ground = Backdrop.Find("ground", Pattern);
        using var light = SKShader.CreateRadialGradient(
            SKPoint.Empty, PatternSize / 2, [Palette.Step(ground, 3), ground], [0.3f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light };
        canvas.DrawPaint(paint);
        new FigurePainter(canvas, Ink).Paint(FigureReader.Read(Pattern, Backdrop));

        // Enlarges the head's circle until it touches the square's edges: a radius of 25 gives a
        // scale of 4. Dividing the ink by it, to 0.65, keeps the outlines as thick as the
        // backdrop's.
        var (centre, radius) = Species.Head;
        var scale = PatternSize / 2 / radius;
        canvas.Scale(scale);
        canvas.Translate(-centre.X, -centre.Y);
        new FigurePainter(canvas, Ink / scale).PaintFigure(Species.Solids(Coat));
    }

    private static Portrait Read(XElement line, XElement styles)
    {
        var slug = line.Required("species");
        var species = Species.Exists(slug) ? new Species(slug) : throw line.Fault($"unknown species '{slug}'");
        return new(
            line.Required("number"),
            species,
            species.Palette.With(line.Text("coat") is null ? null : Style("coat").Element("palette")),
            Palette.Common.With(Style("backdrop").Element("palette")),
            Style("pattern"),
            line.Text("facing") == "left");

        XElement Style(string kind) => styles.Elements(kind).FirstOrDefault(style => style.Text("name") == line.Required(kind))
            ?? throw line.Fault($"unknown {kind} '{line.Text(kind)}'");
    }
}
