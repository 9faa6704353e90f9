using SkiaSharp;

namespace Engine;

/// <summary>A picture in memory to draw into and read back. It starts transparent; its origin is the lower left corner.</summary>
public sealed class RenderTarget : EngineObject
{
    private readonly SKSurface surface;

    public RenderTarget(int width, int height)
    {
        (Width, Height) = (width, height);
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new ArgumentOutOfRangeException(null, $"A render target cannot be {width} by {height} pixels.");
    }

    public int Width { get; }

    public int Height { get; }

    private SKSurface Surface => IsDestroyed ? throw new ObjectDisposedException(ToString()) : surface;

    public void Clear(Color color) => Surface.Canvas.Clear(new SKColorF(color.R, color.G, color.B, color.A));

    /// <summary>Draws a picture over what is there, stretched to a rectangle in pixels.</summary>
    public void Draw(Texture texture, Rect place)
    {
        ObjectDisposedException.ThrowIf(texture.IsDestroyed, texture);
        var flipped = SKRect.Create(place.X, Height - place.Max.Y, place.Width, place.Height);
        Surface.Canvas.DrawImage(texture.Level(0), flipped, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>Copies the picture into the lower left corner of a texture's pixels, as far as it fits.</summary>
    public void ReadInto(Texture texture)
    {
        var pixels = texture.Pixels;
        if (!Surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, Height - pixels.Height))
            throw new InvalidOperationException($"{this} cannot be read back.");
    }

    private protected override void TearDown() => surface.Dispose();
}
