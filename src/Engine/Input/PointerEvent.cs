namespace Engine;

/// <summary>The pointer as a control sees it. Positions are screen points.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressedAt = default, bool IsDragging = false);

/// <summary>Hears of a press on its object or below it, and of that press's end, wherever it comes.</summary>
public interface IPressable
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);

    /// <summary>The press ended on the same control, without having become a drag.</summary>
    void OnClick(PointerEvent pointer);
}

/// <summary>Takes over a press on its object or below it once the pointer has moved away.</summary>
public interface IDraggable
{
    void BeginDrag(PointerEvent pointer);

    void Drag(PointerEvent pointer);

    void EndDrag(PointerEvent pointer);
}
