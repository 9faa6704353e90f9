using SkiaSharp;

namespace Engine;

// The pixels as the program reads and writes them: full size, with straight alpha, counted from the lower left corner.
public partial class Texture
{
    private SKBitmap? pixels;

    // Drawn in place of the file, once pixels have been applied.
    private SKImage? applied;

    /// <summary>A transparent picture, to be filled by the program.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        header = Straight(width, height);
        pixels = new SKBitmap(header.Value);
        pixels.Erase(SKColors.Empty);
        Apply();
    }

    /// <summary>Whether the program can still read and write the pixels.</summary>
    public bool HasPixels { get; private set; } = true;

    internal SKBitmap Pixels =>
        HasPixels ? pixels ??= DecodePixels() : throw new InvalidOperationException($"The pixels of {this} are not readable.");

    public Color ColorAt(int x, int y)
    {
        var pixel = PixelAt(x, y);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>The change is drawn only after <see cref="Apply"/>.</summary>
    public void Paint(int x, int y, Color color)
    {
        var pixel = PixelAt(x, y);
        var channels = Vector4.Round(Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255);
        for (var i = 0; i < 4; i++)
            pixel[i] = (byte)channels[i];
    }

    /// <summary>
    /// The colour at a fraction of the width and height from the lower left, blended bilinearly and clamped at the edges.
    /// Each pixel's own colour lies at its upper left corner, so whole steps from the picture's upper left blur nothing.
    /// </summary>
    public Color Sample(float u, float v)
    {
        var x = Math.Clamp(u * Width, 0, Width - 1);
        var y = Math.Clamp(v * Height - 1, 0, Height - 1);
        var (left, below) = ((int)x, (int)y);
        var (right, above) = (Math.Min(left + 1, Width - 1), Math.Min(below + 1, Height - 1));
        return Color.Lerp(
            Color.Lerp(ColorAt(left, below), ColorAt(right, below), x - left),
            Color.Lerp(ColorAt(left, above), ColorAt(right, above), x - left),
            y - below);
    }

    /// <summary>Makes the pixels as they are now the ones that are drawn.</summary>
    /// <param name="keepPixels">False frees the program's copy of them for good.</param>
    public void Apply(bool keepPixels = true)
    {
        using var current = Pixels.PeekPixels();
        DropLevels();
        applied?.Dispose();
        applied = SKImage.FromPixelCopy(current);
        header = current.Info;
        if (!keepPixels)
            DropPixels();
    }

    public byte[] EncodePng()
    {
        using var png = Pixels.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static SKImageInfo Straight(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private Span<byte> PixelAt(int x, int y) => (uint)x < Width && (uint)y < Height
        ? Pixels.GetPixelSpan().Slice(((Height - 1 - y) * Width + x) * 4, 4)
        : throw new ArgumentOutOfRangeException(null, $"({x}, {y}) lies outside {this}.");

    private SKBitmap DecodePixels()
    {
        var bitmap = new SKBitmap(Straight(Width, Height));
        using var target = bitmap.PeekPixels();
        DecodeInto(target);
        return bitmap;
    }

    private void DropPixels()
    {
        pixels?.Dispose();
        (pixels, HasPixels) = (null, false);
    }
}
