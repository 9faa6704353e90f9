using SkiaSharp;

namespace Workbench.Art;

/// <summary>The game's heavy outlined lettering, for words that are part of a picture.</summary>
internal static class Lettering
{
    public static readonly SKColor Ink = new(0x23, 0x16, 0x33);

    public static SKTypeface Typeface { get; } = SKTypeface.FromFile(Repository.Assets("font/NotoSansSC-Bold-gb2312.ttf"));

    /// <summary>Draws one line centred on a point. Glyphs are drawn as paths, which look the same on every platform.</summary>
    public static void Draw(SKCanvas canvas, string text, SKPoint centre, float size, SKColor colour, float outline)
    {
        using var font = new SKFont(Typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true };
        using var path = font.GetTextPath(text, new SKPoint(centre.X - font.MeasureText(text) / 2, centre.Y + size * 0.38f));
        using var paint = new SKPaint { IsAntialias = true, Color = Ink, StrokeJoin = SKStrokeJoin.Round };
        if (outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, outline * 2);
            canvas.DrawPath(path, paint);
        }

        (paint.Style, paint.Color) = (SKPaintStyle.Fill, colour);
        canvas.DrawPath(path, paint);
    }
}
