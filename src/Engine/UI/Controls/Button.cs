namespace Engine;

/// <summary>Clicks. While it is pressed it, and all below it, is drawn smaller and darker; its placement does not change.</summary>
public class Button : Control, IPressable
{
    private const float SpringBackTime = 0.12f;

    private bool isPressed;
    private double releasedAt = double.NegativeInfinity;

    public event Action? Clicked;

    /// <summary>A message that a click sends to the nearest object above that takes it.</summary>
    [Stored] public string? Message { get; set; }

    [Stored] public float PressedScale { get; set; } = 0.93f;

    [Stored] public Color RestingTint { get; set; } = Color.White;

    [Stored] public Color PressedTint { get; set; } = new(0.87f, 0.84f, 0.9f);

    [Stored] public Color DisabledTint { get; set; } = new(0.62f, 0.6f, 0.68f);

    /// <summary>The visual on the button's own object.</summary>
    public Visual? Face => Owner.Get<Visual>();

    internal Color Tint => !IsInteractive ? DisabledTint : isPressed ? PressedTint : Color.White;

    // Springing back takes a moment, so that even a click shorter than a frame is seen.
    internal float Squeeze => isPressed ? PressedScale
        : double.IsInfinity(releasedAt) ? 1
        : float.Lerp(PressedScale, 1, (float)Math.Min((Clock.RealTime - releasedAt) / SpringBackTime, 1));

    public virtual void OnPointerDown(PointerEvent pointer) => isPressed = Reacts;

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (isPressed)
            (isPressed, releasedAt) = (false, Clock.RealTime);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!Reacts)
            return;

        Guarded.Raise(Clicked);
        if (Message is not null && !Owner.SendUp(Message))
            Log.Error($"Nothing above {Owner.Path} takes the message \"{Message}\".");
    }

    protected override void Disable() => isPressed = false;
}
