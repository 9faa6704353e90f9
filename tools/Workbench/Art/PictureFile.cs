using SkiaSharp;

namespace Workbench.Art;

internal static class PictureFile
{
    private const int WebpQuality = 90;

    /// <summary>Draws a picture on a transparent sheet and writes it as PNG or WebP, as the extension says.</summary>
    public static void Write(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        var format = Path.GetExtension(path) == ".webp" ? SKEncodedImageFormat.Webp : SKEncodedImageFormat.Png;
        using var bytes = image.Encode(format, WebpQuality);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes.AsSpan());
    }
}
