namespace Engine;

/// <summary>The pointer and the keys as they stand in this frame. Positions are screen points, y up.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Waiting = [];
    private static bool isDown;

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Where the primary button last went down.</summary>
    public static Vector2 PressedAt { get; private set; }

    /// <summary>The primary button went down in this frame.</summary>
    public static bool WasPointerPressed { get; private set; }

    /// <summary>The primary button is down, or was for a moment within this frame.</summary>
    public static bool IsPointerHeld { get; private set; }

    /// <summary>The Back key (Escape or Backspace on a desktop) went down in this frame.</summary>
    public static bool WasBackPressed { get; private set; }

    /// <summary>
    /// The host's way in. Events take effect from the start of the next frame, all of them and in order, but one click to a
    /// frame: the next must meet what this one has opened.
    /// </summary>
    public static void Post(InputEvent input) => Waiting.Enqueue(input);

    internal static void BeginFrame()
    {
        WasPointerPressed = false;
        WasBackPressed = false;
        IsPointerHeld = isDown;
        var hasReleased = false;
        while (Waiting.TryPeek(out var input) && !(hasReleased && input.Kind == InputKind.Press))
        {
            Waiting.Dequeue();
            if (input.Kind == InputKind.Back)
            {
                WasBackPressed = true;
                continue;
            }

            PointerPosition = input.Position;
            if (input.Kind == InputKind.Press)
            {
                isDown = true;
                IsPointerHeld = true;
                WasPointerPressed = true;
                PressedAt = input.Position;
            }
            else if (input.Kind == InputKind.Release)
            {
                isDown = false;
                hasReleased = true;
            }

            Guarded.Call(PointerRouter.Handle, input);
        }
    }

    internal static void Clear()
    {
        Waiting.Clear();
        PointerRouter.Clear();
        isDown = false;
        PointerPosition = Vector2.Zero;
        PressedAt = Vector2.Zero;
        BeginFrame();
    }
}
