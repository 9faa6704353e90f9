/*
 * Draws one species' solids as large as the card allows, then lays labelled coordinate lines and
 * the head's circle over them. The canvas transform is set before any of these, so all three are
 * given in the sheet's own units and stay aligned.
 */
using System.Globalization;
using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Cards;

/// <summary>Shows an animal under a grid of its sheet's coordinates, with the portrait's circle, to place points by.</summary>
internal static class SketchPainter
{
    private const int GridStep = 50;

    public static void Paint(SKCanvas canvas, Species species)
    {
        var solids = species.Solids();
        var area = SKRect.Inflate(FigurePainter.Bounds(solids), 30, 30);
        // The smaller of the two ratios fits the whole area; the larger would push one side off
        // the card.
        var scale = Math.Min(CardPainter.Width / area.Width, CardPainter.Height / area.Height);
        canvas.Clear(SKColors.WhiteSmoke);
        canvas.Scale(scale);
        // Called after Scale, so it acts on points first: the offset is in sheet units, not in
        // scaled pixels.
        canvas.Translate(-area.Left, -area.Top);
        new FigurePainter(canvas, 4 / scale).PaintFigure(solids);

        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 1, Color = new(0, 0x50, 0xFF, 0x60) };
        // Each value serves both axes. Coordinates outside -1000 to 1500 get no line.
        for (var line = -1000; line <= 1500; line += GridStep)
        {
            var label = line.ToString(CultureInfo.InvariantCulture);
            canvas.DrawLine(line, area.Top, line, area.Bottom, paint);
            canvas.DrawLine(area.Left, line, area.Right, line, paint);
            Lettering.Draw(canvas, label, new(line, area.Top + 10), 15, SKColors.Blue, 0);
            Lettering.Draw(canvas, label, new(area.Left + 15, line), 15, SKColors.Blue, 0);
        }

        var (centre, radius) = species.Head;
        paint.Color = SKColors.Red;
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }
}
