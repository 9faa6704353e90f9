using SkiaSharp;

namespace Engine;

/// <param name="Outline">Its width in units.</param>
internal readonly record struct TextLook(Color Color, float Outline, Color OutlineColor);

/// <summary>
/// One line of a text, painted once and then drawn as a picture. Letters drawn directly would be outlined and rasterised
/// anew at every size that a springing or pulsing label passes through.
/// </summary>
/// <param name="letters">A rectangle around them, in the text's units with y down.</param>
/// <param name="runs">The stretches of one colour; none stands for the label's own.</param>
internal sealed class TextStrip(SKRect letters, List<(SKTextBlob Glyphs, Color? Color)> runs) : ICachedPixels, IDisposable
{
    private const float LongestSide = 4000;

    private SKImage? image;
    private SKRect covered;
    private (TextLook Look, float Density) painted;

    public long LastDrawn { get; private set; }

    public long Bytes { get; private set; }

    public SKRect Bounds(float outline) => SKRect.Inflate(letters, outline, outline);

    /// <summary>The picture, which has a transparent edge, and the rectangle that it covers.</summary>
    /// <param name="density">Pixels for each unit.</param>
    public (SKImage Image, SKRect Area) Painted(TextLook look, float density)
    {
        LastDrawn = Clock.Frame;
        if (image is null || painted != (look, density))
        {
            Drop();
            (image, painted) = (Paint(look, density), (look, density));
            TextureCache.Add(this);
        }

        return (image, covered);
    }

    public void Drop()
    {
        image?.Dispose();
        (image, Bytes) = (null, 0);
    }

    public void Dispose()
    {
        Drop();
        runs.ForEach(run => run.Glyphs.Dispose());
    }

    private SKImage Paint(TextLook look, float density)
    {
        var bounds = Bounds(look.Outline);
        density = MathF.Min(density, LongestSide / MathF.Max(bounds.Width, bounds.Height));

        // Odd sides, because software OpenGL compiles each shader again for a side that is a power of two.
        var (width, height) = ((int)(bounds.Width * density + 3) | 1, (int)(bounds.Height * density + 3) | 1);
        covered = SKRect.Create(bounds.Left - 1 / density, bounds.Top - 1 / density, width / density, height / density);

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = look.Outline * 2 };
        canvas.Clear();
        canvas.Scale(density);
        canvas.Translate(-covered.Left, -covered.Top);
        if (look.Outline > 0)
        {
            (paint.IsStroke, paint.Color) = (true, Painter.ToSkia(look.OutlineColor));
            foreach (var (glyphs, _) in runs)
                canvas.DrawText(glyphs, 0, 0, paint);
        }

        foreach (var (glyphs, color) in runs)
        {
            (paint.IsStroke, paint.Color) = (false, Painter.ToSkia(color ?? look.Color));
            canvas.DrawText(glyphs, 0, 0, paint);
        }

        Bytes = bitmap.ByteCount;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
