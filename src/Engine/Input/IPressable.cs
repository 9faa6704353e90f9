namespace Engine;

/// <summary>Hears of a press on its object or below it, and of that press's end, wherever it comes.</summary>
public interface IPressable
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);

    /// <summary>The press ended on the same control, without having become a drag.</summary>
    void OnClick(PointerEvent pointer);
}
