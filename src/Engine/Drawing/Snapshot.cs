using SkiaSharp;

namespace Engine;

/// <summary>The scene as it stands, drawn on the CPU. The same scene gives the same pixels.</summary>
public sealed class Snapshot : IDisposable
{
    private readonly SKBitmap bitmap;

    /// <param name="width">In pixels; the height follows from the screen's shape.</param>
    public Snapshot(int width = 540)
    {
        bitmap = new SKBitmap(
            width, (int)MathF.Round(width * Display.Size.Y / Display.Size.X), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        SceneRenderer.Draw(canvas, new Vector2(bitmap.Width, bitmap.Height));
    }

    /// <summary>The colour shown at a point of the world.</summary>
    public Color At(Vector2 world)
    {
        var fraction = world / Display.Size;
        var pixel = bitmap.GetPixel((int)((0.5f + fraction.X) * bitmap.Width), (int)((0.5f - fraction.Y) * bitmap.Height));
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => bitmap.Dispose();
}
