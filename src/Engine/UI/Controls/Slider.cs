namespace Engine;

/// <summary>A bar that fills from left to right.</summary>
public sealed class Slider : ValueBar
{
    /// <summary>Shown as far as the value says.</summary>
    [Stored] public Picture? Fill { get; set; }

    /// <summary>Rides along its parent with the value.</summary>
    [Stored] public SceneObject? Knob { get; set; }

    private protected override void Show()
    {
        Fill?.Fill = Value;
        if (Knob is not null)
            Knob.LowerAnchor = Knob.UpperAnchor = new Vector2(Value, 0.5f);
    }

    private protected override float ValueAt(Vector2 fraction) => fraction.X;
}
