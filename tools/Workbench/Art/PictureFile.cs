using SkiaSharp;

namespace Workbench.Art;

internal static class PictureFile
{
    private const int WebpQuality = 90;

    /// <summary>Draws a picture on a transparent sheet and writes it as PNG or WebP, as the extension says.</summary>
    public static void Write(string path, int width, int height, Action<SKCanvas> draw, int quality = WebpQuality)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        var format = Path.GetExtension(path) == ".webp" ? SKEncodedImageFormat.Webp : SKEncodedImageFormat.Png;
        using var bytes = image.Encode(format, quality);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes.AsSpan());
    }

    /// <summary>Paints at twice the size and shrinks, which smooths the edges where many polygons and clips meet.</summary>
    public static void WriteSmoothed(string path, int width, int height, Action<SKCanvas> draw, int quality = WebpQuality)
    {
        using var large = SKSurface.Create(new SKImageInfo(width * 2, height * 2, SKColorType.Rgba8888));
        large.Canvas.Scale(2);
        draw(large.Canvas);
        using var image = large.Snapshot();
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        Write(path, width, height, canvas => canvas.DrawImage(image, SKRect.Create(width, height), smooth), quality);
    }
}
