/// <summary>A button that also reports a press as it goes: down, held (once a frame) and up.</summary>
public class OrvelButton : Button
{
    public Action? onPointDown;
    public Action? onPointPressed;
    public Action? onPointUp;

    public enum ButtonStates
    {
        Off = 0,
        ButtonDown = 1,
        ButtonPressed = 2,
        ButtonUp = 3,
        Disabled = 4,
    }

    public ButtonStates CurrentState { get; set; }

    public override void OnPointerDown(PointerEvent eventData)
    {
        // The button's own flag does not count, but a closing screen must not act on a press.
        if (!VisualGroup.AllowsInteraction(Owner))
            return;

        CurrentState = ButtonStates.ButtonDown;
        onPointDown?.Invoke();
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        if (CurrentState is not (ButtonStates.ButtonDown or ButtonStates.ButtonPressed))
            return;

        CurrentState = ButtonStates.ButtonUp;
        onPointUp?.Invoke();
    }

    public virtual void OnPointerPressed()
    {
        CurrentState = ButtonStates.ButtonPressed;
        onPointPressed?.Invoke();
    }

    protected override void Step()
    {
        var isHeld = CurrentState == ButtonStates.ButtonPressed;
        if (isHeld)
            OnPointerPressed();
        Face?.Color = isHeld ? PressedTint : RestingTint;
    }

    protected override void LateStep() => CurrentState = CurrentState switch
    {
        ButtonStates.ButtonUp => ButtonStates.Off,
        ButtonStates.ButtonDown => ButtonStates.ButtonPressed,
        var state => state,
    };
}
