namespace Engine;

/// <summary>An upright bar with a handle: 0 at the top, 1 at the bottom.</summary>
public sealed class Scrollbar : ValueBar
{
    /// <summary>Stretched over its stretch of its parent.</summary>
    [Stored] public SceneObject? Handle { get; set; }

    /// <summary>The handle's share of the bar.</summary>
    [Stored] public float HandleLength { get; set; } = 0.2f;

    private protected override void Show()
    {
        var top = 1 - Value * (1 - HandleLength);
        if (Handle is not null)
        {
            Handle.LowerAnchor = new Vector2(0, top - HandleLength);
            Handle.UpperAnchor = new Vector2(1, top);
        }
    }

    private protected override float ValueAt(Vector2 fraction) =>
        (1 - fraction.Y - HandleLength / 2) / MathF.Max(1 - HandleLength, 0.01f);
}
