/*
 * Draws solids onto a Skia canvas in list order, so later ones cover earlier ones. PaintFigure
 * lays heavy outlines first, then lets each solid cast a shadow on what is already there before
 * painting it; the public Paint does without both. Each solid is stroked, filled, given its
 * markings and light inside a clip, and finally melted at its root. Erasing and opacity work on
 * layers, so every save must be matched by its restore.
 */
using SkiaSharp;

namespace Workbench.Art.Animals;

/// <summary>Paints solids in the game's style: ink, fill, markings, a violet shadow band and a warm rim light.</summary>
/// <param name="inkWidth">The usual outline's width in the canvas's present units.</param>
internal sealed class FigurePainter(SKCanvas canvas, float inkWidth)
{
    private static readonly SKColor Shadow = new(0xCC, 0xAC, 0xD8);
    private static readonly SKColor CastShadow = new(0x38, 0x18, 0x68, 0x42);
    private static readonly SKColor RimLight = new(0xFF, 0xF6, 0xC8, 0x78);
    /// <summary>
    /// Y grows downwards, so this points up and right. A copy shifted this way uncovers the lower
    /// left edge for the shadow; FromRim uncovers the upper right for the rim light.
    /// </summary>
    private static readonly Vector2 TowardsLight = new(0.13f, -0.33f);
    private static readonly Vector2 FromRim = new(-0.06f, 0.11f);

    /// <summary>
    /// Measures bare outlines of the fitted solids only; ink and blur reach beyond this box.
    /// </summary>
    public static SKRect Bounds(IEnumerable<Solid> solids)
    {
        using var path = Outline.Join(solids.Where(solid => solid.Fitted).Select(solid => solid.Outline)).ToPath();
        return path.Bounds;
    }

    /// <summary>Paints a figure that stands out: a heavier line runs round the whole, and its parts shade one another.</summary>
    public void PaintFigure(IReadOnlyList<Solid> solids)
    {
        // The figure needs a layer of its own: Cast draws only where pixels already exist, and on
        // the bare canvas the backdrop would count as such.
        canvas.SaveLayer();
        foreach (var solid in solids.Where(solid => solid is { Ink: > 0, Opacity: 1 }))
        {
            using var path = solid.Outline.ToPath();
            // All these strokes precede the parts, so the extra 0.45 shows only round the
            // silhouette. Ink 1 gives 1.45 ink widths here, and Paint later adds the usual 1.
            Stroke(path, inkWidth * (solid.Ink + 0.45f));
        }

        // Where a limb's root pokes out of the body, its faded end must show skin and not a hole.
        foreach (var solid in solids.Where(solid => solid.Fade is not null))
        {
            using var path = solid.Outline.ToPath();
            Fill(path, solid);
        }

        foreach (var solid in solids)
        {
            // Cast goes before Paint, so that the solid hides the shadow beneath itself and
            // darkens only earlier parts.
            if (solid is { Ink: > 0, Shade: > 0 })
                Cast(solid);
            Paint(solid);
        }

        canvas.Restore();
    }

    public void Paint(IEnumerable<Solid> solids)
    {
        foreach (var solid in solids)
            Paint(solid);
    }

    /// <summary>
    /// Holds the inner colour to 72% of the radius, then blends to the outer one: with radius 50,
    /// from 36 to 50.
    /// </summary>
    private static SKShader Halo(Vector2 centre, float radius, SKColor inside, SKColor outside) =>
        SKShader.CreateRadialGradient(new(centre.X, centre.Y), radius, [inside, outside], [0.72f, 1], SKShaderTileMode.Clamp);

    private void Paint(Solid solid)
    {
        using var path = solid.Outline.ToPath();
        using var veil = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(255 * solid.Opacity)) };
        // A faded or translucent solid gets a layer, so that Melt erases nothing beneath it and
        // ink, fill and markings turn translucent as one. Only the veil's alpha counts.
        var depth = solid is { Fade: null, Opacity: 1 } ? canvas.Save() : canvas.SaveLayer(Reach(path, solid), veil);
        if (solid.Ink > 0)
            Stroke(path, inkWidth * solid.Ink);
        Fill(path, solid);

        if (solid.Markings.Count > 0 || solid.Shade > 0)
        {
            canvas.Save();
            // Keeps markings and both crescents within the outline; Crescent relies on this, since
            // it fills everything outside its shifted copy.
            canvas.ClipPath(path, antialias: true);
            Paint(solid.Markings);
            if (solid.Shade > 0)
            {
                Crescent(solid, TowardsLight * solid.Shade, Shadow, SKBlendMode.Multiply);
                Crescent(solid, FromRim * solid.Shade, RimLight, SKBlendMode.SrcOver);
            }

            canvas.Restore();
        }

        // Must follow the restore above: under the clip, the ink outside the path would survive
        // the erasing.
        Melt(solid);
        canvas.RestoreToCount(depth);
    }

    private void Cast(Solid solid)
    {
        using var path = solid.Outline.ToPath(TowardsLight * -0.55f);
        using var onFigure = new SKPaint { BlendMode = SKBlendMode.SrcATop, Color = CastShadow };
        // Opaque within the layer, because onFigure applies the shadow's alpha once when the layer
        // is merged.
        using var paint = new SKPaint { IsAntialias = true, Color = CastShadow.WithAlpha(255) };
        canvas.SaveLayer(Reach(path, solid), onFigure);
        canvas.Translate(-inkWidth * 0.4f, inkWidth);
        canvas.DrawPath(path, paint);
        // The wider hole ends the shadow sooner than the limb, so none shows around the melted
        // root.
        Melt(solid, 1.3f);
        canvas.Restore();
    }

    /// <summary>
    /// Bounds for a layer, with room for ink, blur and the shadow's shift. Ink width 2, Ink 1 and
    /// no blur give a margin of 6.
    /// </summary>
    private SKRect Reach(SKPath path, Solid solid)
    {
        var margin = inkWidth * (solid.Ink + 2) + solid.Blur * 3;
        return SKRect.Inflate(path.Bounds, margin, margin);
    }

    private void Stroke(SKPath path, float width)
    {
        // A stroke is centred on the edge, so the width is doubled to leave the asked width
        // outside; the fill then covers the inner half.
        using var paint = new SKPaint { IsAntialias = true, Color = Lettering.Ink, IsStroke = true };
        (paint.StrokeWidth, paint.StrokeJoin) = (width * 2, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }

    private void Fill(SKPath path, Solid solid)
    {
        using var blur = solid.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, solid.Blur) : null;
        // The first fifth of the axis keeps the plain fill and the last tenth is pure tip colour.
        // Without a tip the paint's own colour is used.
        using var blend = solid.Tip is var (tip, from, to)
            ? SKShader.CreateLinearGradient(
                new(from.X, from.Y), new(to.X, to.Y), [solid.Fill, tip], [0.2f, 0.9f], SKShaderTileMode.Clamp)
            : null;
        using var paint = new SKPaint { IsAntialias = true, Color = solid.Fill, MaskFilter = blur, Shader = blend };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Tints what a shifted copy of the outline leaves uncovered, dying away towards a melted root.</summary>
    private void Crescent(Solid solid, Vector2 drift, SKColor colour, SKBlendMode mode)
    {
        using var rest = solid.Outline.ToPath(drift);
        // Clear up to 0.72 × 1.35, about 0.97 of the fade radius, so the tint starts roughly where
        // the melted root ends.
        using var easing = solid.Fade is var (centre, radius) ? Halo(centre, radius * 1.35f, colour.WithAlpha(0), colour) : null;
        using var paint = new SKPaint { IsAntialias = true, BlendMode = mode, Shader = easing };
        // Paint alpha also scales a shader, so opaque black leaves the gradient's own alpha
        // untouched.
        paint.Color = easing is null ? colour : SKColors.Black;
        rest.FillType = SKPathFillType.InverseWinding;
        canvas.DrawPath(rest, paint);
    }

    /// <summary>
    /// Erases through DstOut: opaque black removes, transparent keeps. It covers the whole current
    /// layer, so a solid with a Fade must have been given its own.
    /// </summary>
    private void Melt(Solid solid, float widening = 1)
    {
        if (solid.Fade is not var (centre, radius))
            return;

        using var hole = Halo(centre, radius * widening, SKColors.Black, SKColors.Transparent);
        using var paint = new SKPaint { Shader = hole, BlendMode = SKBlendMode.DstOut };
        canvas.DrawPaint(paint);
    }
}
