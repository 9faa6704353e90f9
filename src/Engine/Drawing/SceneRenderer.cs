/*
 * Paints one frame in a fixed order: gather the visible items, prepare their textures, draw them
 * back to front, trim the cache, then lay the debug lines on top.
 */
using SkiaSharp;

namespace Engine;

/// <summary>Draws the running scene.</summary>
public static class SceneRenderer
{
    private static readonly SKColor Bars = new(0x17, 0x0F, 0x22);
    private static readonly Painter Painter = new();

    /// <summary>Draws the screen, letterboxed, on a canvas of that many pixels.</summary>
    public static void Draw(SKCanvas canvas, Vector2 windowPixels)
    {
        var box = Display.Letterbox(windowPixels);
        canvas.Clear(Bars);
        if (box.IsEmpty)
            return;

        // The span looks into a list that the next Gather clears, so it must not outlive this
        // frame.
        var items = DrawList.Gather();
        var pixelsPerUnit = box.Size / Display.Size;
        TextureCache.Prepare(items, pixelsPerUnit.X);

        // World origin goes to the box's centre with y turned downwards: at 2 pixels per unit and
        // centre (540, 960), (10, 10) lands on (560, 940).
        var view = Matrix4x4.CreateScale(pixelsPerUnit.X, -pixelsPerUnit.Y, 1) * Matrix4x4.CreateTranslation(new Vector3(box.Centre, 0));
        Painter.Begin(canvas, view);
        foreach (ref readonly var item in items)
        {
            try
            {
                Painter.Take(item, TextureCache.LevelFor(item, pixelsPerUnit.X));
                item.Visual.Draw(Painter);
            }
            catch (Exception exception)
            {
                // It would fail again in every frame.
                item.Visual.IsEnabled = false;
                Log.Exception(exception);
            }
        }

        // Restores the canvas's matrix and clip, which DebugLines relies on because it passes
        // points already in pixels.
        Painter.End();
        TextureCache.Trim(box.Size);
        DebugLines.Draw(canvas, view);
    }
}
