namespace Engine;

/// <summary>A control that stands for a value from 0 to 1 and follows the pointer along its rectangle.</summary>
public abstract class ValueBar : Control, IPressable, IDraggable
{
    /// <summary>Raised with the new value, whoever set it.</summary>
    public event Action<float>? Changed;

    [Stored]
    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                Show();
            Guarded.Raise(Changed, value);
        }
    }

    public void ClearListeners() => Changed = null;

    void IPressable.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IPressable.OnPointerUp(PointerEvent pointer) { }

    void IPressable.OnClick(PointerEvent pointer) { }

    void IDraggable.BeginDrag(PointerEvent pointer) { }

    void IDraggable.Drag(PointerEvent pointer) => Follow(pointer);

    void IDraggable.EndDrag(PointerEvent pointer) { }

    protected override void Enable() => Show();

    private protected abstract void Show();

    /// <summary>The value at a point, given as a fraction of the rectangle.</summary>
    private protected abstract float ValueAt(Vector2 fraction);

    private void Follow(PointerEvent pointer)
    {
        if (Reacts && !Owner.Rect.IsEmpty)
            Value = ValueAt((PointIn(Owner, pointer.Position) - Owner.Rect.Min) / Owner.Size);
    }
}
