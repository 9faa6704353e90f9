using SkiaSharp;

namespace Engine;

/// <summary>Pixels in memory, drawn on the CPU: rows from the top, four bytes to a pixel in the order red, green, blue, alpha.</summary>
public sealed class PixelSurface : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;

    public PixelSurface(int width, int height)
    {
        // The order of the decoded pictures: any other makes drawing nearly three times slower.
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
        (Width, Height) = (width, height);
    }

    public int Width { get; }

    public int Height { get; }

    public int RowBytes => Width * 4;

    public nint Address => bitmap.GetPixels();

    /// <summary>The pixels of a picture, such as a window's icon.</summary>
    public static PixelSurface Of(Texture picture)
    {
        var pixels = new PixelSurface(picture.Width, picture.Height);
        picture.Level(0).ReadPixels(pixels.bitmap.Info.WithAlphaType(SKAlphaType.Unpremul), pixels.Address, pixels.RowBytes);
        return pixels;
    }

    public void DrawScene()
    {
        SceneRenderer.Draw(canvas, new Vector2(Width, Height));
        Foresight.Advance(new Vector2(Width, Height));
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }
}
