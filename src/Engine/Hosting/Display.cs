namespace Engine;

/// <summary>The screen as the game sees it. Its size never changes: the host fits it into the window.</summary>
public static class Display
{
    public static Vector2 Size { get; internal set; }

    /// <summary>The most frames a second that the host should show; 0 for no limit but the display's own.</summary>
    public static int FrameRateLimit { get; set; }

    /// <summary>Asks the host to keep the screen from sleeping.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>The part of the world that the screen shows.</summary>
    public static Rect WorldRect => Rect.Around(Vector2.Zero, Size);

    /// <summary>The screen point at the middle of an object.</summary>
    public static Vector2 CentreOf(SceneObject item) => item.WorldRect.Centre + Size / 2;

    /// <summary>Where a screen point lies in an object, seen through a camera or, without one, on an overlay.</summary>
    public static Vector2 ScreenToLocal(SceneObject frame, Vector2 screen, Camera? camera = null)
    {
        var world = camera.OrNull()?.WorldPointOf(new Vector3(screen, 0)) ?? new Vector3(screen - Size / 2, 0);
        return frame.ToLocal(world with { Z = 0 }).AsVector2();
    }

    /// <summary>The largest rectangle of the screen's shape that fits in the middle of a window, in whole pixels.</summary>
    public static Rect Letterbox(Vector2 window)
    {
        var size = Vector2.Round(Size * MathF.Min(window.X / Size.X, window.Y / Size.Y));
        return new Rect(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>The screen point under a point of the window, which counts from its upper left corner.</summary>
    public static Vector2 WindowToScreen(Vector2 point, Vector2 window)
    {
        var box = Letterbox(window);
        var fraction = (point - box.Min) / box.Size;
        return new Vector2(fraction.X, 1 - fraction.Y) * Size;
    }
}
