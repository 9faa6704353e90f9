namespace Engine;

/// <summary>Turns raw pointer input into presses, clicks, drags and scrolling on the controls under it.</summary>
public static class PointerRouter
{
    /// <summary>How far a press must travel before it is a drag, in screen units.</summary>
    private const float DragThreshold = 28;

    private static readonly List<Hit> Hits = [];
    private static SceneObject? pressed;
    private static SceneObject? dragged;
    private static bool isDragging;

    /// <summary>The object whose visual would catch a press at that screen point now.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        if (!new Rect(Vector2.Zero, Display.Size).Contains(screenPoint))
            return null;

        DrawList.Gather();
        Hits.Clear();
        foreach (var tester in HitTester.Running)
            tester.FindHits(new PointerEvent(screenPoint, Input.PressedAt, isDragging), Hits);

        Hit? top = null;
        foreach (var hit in Hits)
        {
            if (top is not { } best || Rank(hit).CompareTo(Rank(best)) > 0)
                top = hit;
        }

        return top?.Target;

        static (int, int, int) Rank(Hit hit) => (hit.Tier, hit.Order, hit.Depth);
    }

    /// <summary>The object whose control would be pressed at that screen point now.</summary>
    public static SceneObject? ControlAt(Vector2 screenPoint) => Nearest<IPressable>(ObjectAt(screenPoint));

    internal static void Handle(InputEvent input)
    {
        var pointer = new PointerEvent(input.Position, Input.PressedAt, isDragging);
        switch (input.Kind)
        {
            case InputKind.Press:
                Press(pointer);
                break;
            case InputKind.Move:
                Move(pointer);
                break;
            case InputKind.Release:
                Release(pointer, mayClick: true);
                break;
            case InputKind.Wheel:
                Running<ScrollArea>(Nearest<ScrollArea>(ObjectAt(input.Position)))?.Wheel(input.Notches);
                break;
        }
    }

    internal static void Clear() => (pressed, dragged, isDragging) = (null, null, false);

    private static void Press(PointerEvent pointer)
    {
        // The release of the last press may have been lost, as when the window lost the focus.
        Release(pointer, mayClick: false);
        var target = ObjectAt(pointer.Position);
        (pressed, dragged) = (Nearest<IPressable>(target), Nearest<IDraggable>(target));

        // A press that catches a gliding list only stops it.
        if (Running<ScrollArea>(dragged) is { } list)
        {
            pressed = list.IsGlidingFast ? null : pressed;
            list.Stop();
        }

        Running<IPressable>(pressed)?.OnPointerDown(pointer with { IsDragging = false });
    }

    private static void Move(PointerEvent pointer)
    {
        if (Running<IDraggable>(dragged) is not { } draggable)
            return;

        if (!isDragging && Vector2.Distance(pointer.Position, pointer.PressedAt) >= DragThreshold)
        {
            isDragging = true;
            pressed.OrNull()?.Get<IPressable>()?.OnPointerUp(pointer);
            pressed = null;
            draggable.BeginDrag(pointer);
        }

        if (isDragging)
            draggable.Drag(pointer with { IsDragging = true });
    }

    private static void Release(PointerEvent pointer, bool mayClick)
    {
        var (control, draggable) = (pressed.OrNull(), isDragging ? dragged.OrNull() : null);
        Clear();
        draggable?.Get<IDraggable>()?.EndDrag(pointer);

        var isClick = mayClick && control is not null && ControlAt(pointer.Position) == control;
        control?.Get<IPressable>()?.OnPointerUp(pointer);
        if (isClick)
            Running<IPressable>(control)?.OnClick(pointer);
    }

    private static T? Running<T>(SceneObject? item) where T : class =>
        item?.Get<T>() is SceneComponent { IsRunning: true } and T found ? found : null;

    private static SceneObject? Nearest<T>(SceneObject? item) where T : class
    {
        while (item is not null && Running<T>(item) is null)
            item = item.Parent;
        return item;
    }
}
