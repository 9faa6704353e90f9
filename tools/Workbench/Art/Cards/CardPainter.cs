/*
 * Paints a card from back to front. PaintFace fits the animal to the stage, lets CardFrame paint
 * the border with the backdrop, shadow and effects inside it, then adds the finery, the animal and
 * last the labels. PaintBack uses the same frame with ornaments only. Coordinates are card units
 * of 600 by 840, except where the fit matrix maps from the sheet's own.
 */
using System.Globalization;
using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Cards;

/// <summary>Composes a card's face or the common back.</summary>
internal static class CardPainter
{
    public const int Width = 600;
    public const int Height = 840;

    private const float AnimalInk = 4.2f;
    private static readonly SKRect Window = new(36, 36, 564, 670);

    /// <summary>A little wider than the window, so that a snout or tail breaks out over the frame.</summary>
    private static readonly SKRect Stage = new(32, 116, 568, 622);

    public static void PaintFace(SKCanvas canvas, CardFace face)
    {
        var (species, look) = (new Species(face.Slug), QualityLook.Of(face.Stars));
        var frame = new CardFrame(canvas, look);
        var solids = species.Solids();
        var bounds = FigurePainter.Bounds(solids);
        var fit = species.Fit(bounds, Stage);

        frame.Paint(Window, () =>
        {
            // Every other name sees its habitat from the other side, so neighbours in the collection differ more.
            new Backdrop(species.Habitat, look).Paint(canvas, mirrored: face.Slug.Length % 2 == 0);
            // Comes after the backdrop, which would cover it, and still inside the window's clip.
            if (!species.Airborne)
                PaintGroundShadow(canvas, solids, bounds, fit);
            if (face.Stars >= 5)
                frame.Ornament(face.Stars >= 7 ? "blaze" : "sparkles");
        });
        foreach (var layer in look.Finery)
            frame.Ornament(layer);

        canvas.Save();
        // The animal may cross the frame at the top and sides, but is cut at the window's lower
        // edge to keep the label area clear.
        canvas.ClipRect(new(4, 4, Width - 4, Window.Bottom));
        canvas.Concat(fit);
        // The canvas is scaled by the fit, so the ink is divided by it: at a scale of 2 it is 2.1
        // here and 4.2 on the card.
        new FigurePainter(canvas, AnimalInk / fit.ScaleX).PaintFigure(solids);
        canvas.Restore();

        PaintLabels(canvas, frame, face);
    }

    public static void PaintBack(SKCanvas canvas)
    {
        var frame = new CardFrame(canvas, QualityLook.Of(8));
        // The back has no label area, so its window reaches down to 798 instead of 670.
        frame.Paint(Window with { Bottom = Height - 42 }, () => frame.Ornament("back"));
        frame.Ornament("back-corners");
    }

    /// <summary>The shadow spans whatever comes near the ground.</summary>
    private static void PaintGroundShadow(SKCanvas canvas, List<Solid> solids, SKRect bounds, SKMatrix fit)
    {
        // The 45 card units are turned into sheet units: 15 at a scale of 3. Min and Max throw on
        // an empty list, so the bounds must belong to these solids.
        var feet = solids.SelectMany(solid => solid.Outline.Polygons).SelectMany(polygon => polygon)
            .Where(point => point.Y > bounds.Bottom - 45 / fit.ScaleY).Select(point => point.X).ToList();
        var span = fit.MapRect(new(feet.Min(), bounds.Bottom, feet.Max(), bounds.Bottom));
        using var paint = new SKPaint { IsAntialias = true, Color = Lettering.Ink.WithAlpha(0x55) };
        // Feet from 100 to 300 on the card give an oval of half-width 155, so the shadow reaches
        // past them on both sides.
        canvas.DrawOval(span.MidX - 10, span.Bottom - 8, span.Width / 2 + 55, 24, paint);
    }

    private static void PaintStars(SKCanvas canvas, CardFrame frame, int count)
    {
        const float Right = 528, Middle = 78, Step = 40;
        using var plate = new SKPaint { IsAntialias = true, Color = Lettering.Ink.WithAlpha(0xB0) };
        // Three stars stand at 528, 488 and 448, and the plate runs from 418 to 558, 30 beyond the
        // outer centres.
        canvas.DrawRoundRect(new SKRect(Right - count * Step + 10, Middle - 21, Right + 30, Middle + 23), 22, 22, plate);
        for (var star = 0; star < count; star++)
            frame.Ornament("star", Right - star * Step, Middle);
    }

    private static void PaintLabels(SKCanvas canvas, CardFrame frame, CardFace face)
    {
        frame.Ornament("labels");
        if (face.Stars >= 7)
            frame.Ornament("banner-trim");
        PaintStars(canvas, frame, face.Stars);

        Lettering.Draw(canvas, face.Quality, new(96, 72), 46, SKColors.White, 5);
        // The name is drawn twice: the dark copy 3 units lower shows as an edge beneath the white
        // one.
        Lettering.Draw(canvas, face.Name, new(300, 684), 60, Lettering.Ink, 6);
        Lettering.Draw(canvas, face.Name, new(300, 681), 60, SKColors.White, 6);
        PaintFigure("攻", face.Attack, 66);
        PaintFigure("防", face.Defence, 340);

        void PaintFigure(string label, int value, float x)
        {
            var digits = value.ToString("N0", CultureInfo.InvariantCulture);
            Lettering.Draw(canvas, label, new(x, 772), 38, SKColors.White, 4);
            // Up to six characters, as in "12,000", keep size 46; longer values shrink to fit, so
            // "1,234,567" gets about 34.
            Lettering.Draw(canvas, digits, new(x + 128, 773), Math.Min(46, 304f / digits.Length), SKColors.White, 0);
        }
    }
}
