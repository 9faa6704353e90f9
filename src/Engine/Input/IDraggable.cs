namespace Engine;

/// <summary>Takes over a press on its object or below it once the pointer has moved away.</summary>
public interface IDraggable
{
    void BeginDrag(PointerEvent pointer);

    void Drag(PointerEvent pointer);

    void EndDrag(PointerEvent pointer);
}
