/*
 * Draws the layered metal border and the named ornaments of one card. Paint covers nearly the
 * whole card, so it must come before any ornament meant to lie on the frame. Ornaments drawn
 * inside its callback are clipped to the window, later ones are not. Both work on the canvas given
 * at construction.
 */
using System.Xml.Linq;
using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Cards;

/// <summary>The metal border of a card and the ornaments of <c>art/cards/frame.xml</c>, in one quality's colours.</summary>
internal sealed class CardFrame(SKCanvas canvas, QualityLook look)
{
    private const float InkWidth = 4;
    private static readonly SKRect Edge = new(10, 10, 590, 830);

    private readonly XElement sheet = SheetElement.Load(Repository.Art("cards/frame.xml"));

    /// <summary>Paints the border, then lets the caller fill the window in it.</summary>
    public void Paint(SKRect window, Action fillWindow)
    {
        var (light, dark) = (Palette.Step(look.Metal, 4.5f), Palette.Mix(look.Metal, look.Ribbon, 0.7f));
        // Without positions the seven colours spread evenly from corner to corner, which makes two
        // bright and two dark bands.
        using var sheen = SKShader.CreateLinearGradient(
            new(0, 0), new(600, 840), [light, look.Metal, dark, look.Metal, light, look.Metal, dark], SKShaderTileMode.Clamp);
        using var metal = new SKPaint { IsAntialias = true, Shader = sheen };
        Plate(Edge, 8, 40, Lettering.Ink);
        Plate(Edge, 0, 40, Palette.Step(look.Ribbon, -1));
        // Ends 8 short of the plate beneath, which leaves a darker lip along the bottom edge.
        Plate(Edge with { Bottom = Edge.Bottom - 8 }, 0, 40, Palette.Step(look.Metal, 5.5f));
        // Inset by 3 at the sides and 4 at the top, so the bright plate below shows there as a
        // thin rim. The radius shrinks with it from 40 to 37.
        canvas.DrawRoundRect(new SKRect(Edge.Left + 3, Edge.Top + 4, Edge.Right - 3, Edge.Bottom - 8), 37, 37, metal);
        Plate(window, 5, 20, Lettering.Ink);

        canvas.Save();
        using var opening = new SKRoundRect(window, 20);
        canvas.ClipRoundRect(opening, antialias: true);
        // Runs under the clip, so the callback must balance its own saves, or the Restore below
        // would undo the wrong one.
        fillWindow();
        canvas.Restore();
    }

    /// <summary>
    /// Finds the "define" layer of that name and draws it with its origin moved to x, y, so one
    /// layer such as a star can be repeated.
    /// </summary>
    public void Ornament(string name, float x = 0, float y = 0)
    {
        var layer = sheet.Elements("define").FirstOrDefault(layer => layer.Text("name") == name)
            ?? throw sheet.Fault($"'{name}' is missing");
        canvas.Save();
        canvas.Translate(x, y);
        new FigurePainter(canvas, InkWidth).Paint(FigureReader.Read(layer, look.Palette));
        canvas.Restore();
    }

    private void Plate(SKRect rect, float margin, float radius, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        // The radius grows with the margin, so the corners of nested plates stay concentric.
        canvas.DrawRoundRect(SKRect.Inflate(rect, margin, margin), radius + margin, radius + margin, paint);
    }
}
