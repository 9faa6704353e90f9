using SkiaSharp;

namespace Engine;

/// <summary>What visuals draw with. Rectangles are in the visual's own units, y up; colour and material are already applied.</summary>
internal sealed class Painter
{
    /// <summary>Pixels of painted text for each of the window: as sharp, wherever it falls, as letters drawn directly.</summary>
    private const float TextDensity = 1.75f;

    /// <summary>Looks opaque, but is drawn by the shaders of translucent things, which halves the number to be compiled.</summary>
    private const float NearlyOpaque = 0.999f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1, -1, 1);

    private readonly SKPaint picturePaint = new();
    private readonly SKPaint fillPaint = new() { IsAntialias = true };
    private readonly SKRoundRect roundClip = new();
    private readonly TintFilters filters = new();

    private SKCanvas canvas = null!;
    private Matrix4x4 view;
    private SKMatrix matrix;
    private DrawItem item;
    private bool isGrey;
    private int level;
    private int clip;
    private int saved;

    public void Begin(SKCanvas target, Matrix4x4 worldToPixels) => (canvas, view, clip, saved) = (target, worldToPixels, -1, target.Save());

    public void End()
    {
        canvas.RestoreToCount(saved);
        (canvas, item) = (null!, default);
    }

    /// <summary>Makes ready to draw one item, whose picture is to be read at that level.</summary>
    public void Take(in DrawItem next, int textureLevel)
    {
        if (next.Clip != clip)
        {
            canvas.RestoreToCount(saved);
            canvas.Save();
            ApplyClip(clip = next.Clip);
        }

        var shader = next.Visual.Material?.Shader;
        (item, level, isGrey) = (next, textureLevel, next.IsGrey || shader == Shader.Grey);
        var isAdditive = next.Visual.IsAdditive || shader == Shader.Additive;
        picturePaint.BlendMode = fillPaint.BlendMode = isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        var m = FlipY * next.Matrix * view;
        matrix = new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44);
        canvas.SetMatrix(matrix);

        // Upright edges are sharper, and cheaper, without smoothing.
        picturePaint.IsAntialias = m is not { M12: 0, M14: 0, M24: 0 };
        TintPictures(next.Tint);
    }

    public void Fill(Rect area, float radius)
    {
        fillPaint.Color = ToSkia(isGrey ? TintFilters.Greyed(item.Tint) : item.Tint);
        fillPaint.IsAntialias = radius > 0 || picturePaint.IsAntialias;
        canvas.DrawRoundRect(ToSkia(area), radius, radius, fillPaint);
    }

    public void FillAround(Rect area, Rect hole, float radius)
    {
        roundClip.SetRect(ToSkia(hole), radius, radius);
        canvas.Save();
        canvas.ClipRoundRect(roundClip, SKClipOperation.Difference, antialias: true);
        Fill(area, 0);
        canvas.Restore();
    }

    /// <param name="part">In the texture's pixels, from its lower left corner.</param>
    public void Draw(Texture texture, Rect part, Rect area)
    {
        var image = texture.Level(level);
        var (x, y) = ((float)image.Width / texture.Width, (float)image.Height / texture.Height);
        var source = SKRect.Create(part.X * x, (texture.Height - part.Max.Y) * y, part.Width * x, part.Height * y);
        canvas.DrawImage(image, source, ToSkia(area), Smooth, picturePaint);
    }

    public void DrawSliced(Texture texture, Rect area, Vector4 borders, float borderScale)
    {
        var image = texture.Level(level);
        var shrink = (float)image.Width / texture.Width;
        var edge = Vector4.Round(borders * shrink);
        var middle = new SKRectI((int)edge.X, (int)edge.W, image.Width - (int)edge.Z, image.Height - (int)edge.Y);
        (middle.Right, middle.Bottom) = (Math.Max(middle.Right, middle.Left + 1), Math.Max(middle.Bottom, middle.Top + 1));

        // Borders are drawn one pixel to the unit, so the units are changed to suit.
        var zoom = borderScale / shrink;
        canvas.Scale(zoom);
        canvas.DrawImageNinePatch(image, middle, ToSkia(new Rect(area.Min / zoom, area.Size / zoom)), SKFilterMode.Linear, picturePaint);
    }

    /// <summary>Draws a sprite about a point, turned by an angle in degrees and tinted further.</summary>
    public void Stamp(Sprite sprite, Vector2 centre, float width, float angle, Color tint)
    {
        picturePaint.IsAntialias = false;
        TintPictures(item.Tint * tint);
        canvas.SetMatrix(matrix);
        canvas.Translate(centre.X, -centre.Y);
        canvas.RotateDegrees(-angle);
        Draw(sprite.Texture, sprite.Region, Rect.Around(Vector2.Zero, sprite.Size * (width / sprite.Size.X)));
    }

    public void Write(TextBlock text, Vector2 origin, TextLook look)
    {
        // In steps of two, so that a label is painted once or twice however it is animated.
        var m = item.Matrix;
        var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var density = TextDensity * view.M11 * (scale < 0.68f ? 0.5f : scale < 1.5f ? 1 : 2);
        picturePaint.IsAntialias = false;
        canvas.Translate(origin.X, -origin.Y);
        foreach (var line in text.Lines)
        {
            if (canvas.QuickReject(line.Bounds(look.Outline)))
                continue;

            var (image, area) = line.Painted(look, density);
            canvas.DrawImage(image, area, Smooth, picturePaint);
        }
    }

    public static SKColor ToSkia(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static SKRect ToSkia(Rect area) => SKRect.Create(area.X, -area.Max.Y, area.Width, area.Height);

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    private void TintPictures(Color tint)
    {
        picturePaint.ColorF = new SKColorF(1, 1, 1, Math.Clamp(tint.A, 0, item is { Clip: 0, Visual.IsSolid: true } ? 1 : NearlyOpaque));
        picturePaint.ColorFilter = filters.For(tint, isGrey);
    }

    private void ApplyClip(int index)
    {
        var area = DrawList.Clips[index];
        if (area.Parent >= 0)
            ApplyClip(area.Parent);

        var pixels = area.Rect.Bounds(view);
        var rect = SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height);
        if (area.Radius <= 0)
        {
            canvas.ClipRect(rect);
            return;
        }

        roundClip.SetRect(rect, area.Radius * view.M11, area.Radius * view.M11);
        canvas.ClipRoundRect(roundClip, antialias: true);
    }
}
