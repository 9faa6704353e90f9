using SkiaSharp;

namespace Engine;

/// <summary>Lines through the world, drawn over everything, for a developer to see where something is.</summary>
public static class DebugLines
{
    private static readonly List<Line> Lines = [];
    private static readonly SKPaint Pen = new() { IsAntialias = true, StrokeWidth = 2 };

    /// <param name="duration">In seconds of game time; 0 is for this frame only.</param>
    /// <param name="depthTest">Hides the line when it lies wholly behind the main camera.</param>
    public static void Add(Vector3 start, Vector3 end, Color? color = null, float duration = 0, bool depthTest = true)
    {
        if (!depthTest || Camera.Main is not { } camera || MathF.Max(start.Z, end.Z) >= camera.Owner.WorldPosition.Z)
            Lines.Add(new Line(start, end, color ?? Color.White, Clock.GameTime + duration));
    }

    internal static void BeginFrame() => Lines.RemoveAll(static line => line.Until <= Clock.GameTime);

    internal static void Clear() => Lines.Clear();

    internal static void Draw(SKCanvas canvas, Matrix4x4 worldToPixels)
    {
        foreach (var (start, end, color, _) in Lines)
        {
            var (from, to) = (Vector3.Transform(start, worldToPixels), Vector3.Transform(end, worldToPixels));
            Pen.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, Pen);
        }
    }

    private readonly record struct Line(Vector3 Start, Vector3 End, Color Color, double Until);
}
