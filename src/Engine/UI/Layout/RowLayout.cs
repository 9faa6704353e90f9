namespace Engine;

/// <summary>Sets the active children side by side, each as wide as it is, in the middle of its object.</summary>
public sealed class RowLayout : SceneComponent
{
    [Stored] public float Spacing { get; set; }

    /// <summary>Before the first child and after the last, when the row sets its object's width.</summary>
    [Stored] public float Padding { get; set; }

    /// <summary>Makes the object as wide as the row, as the content of a scroll area wants.</summary>
    [Stored("grow")] public bool SetsWidth { get; set; }

    protected override void Enable() => LateStep();

    protected override void LateStep()
    {
        var width = -Spacing;
        foreach (var child in Owner.ChildSpan)
            width += child.IsActive ? child.Size.X + Spacing : 0;
        if (SetsWidth)
            Owner.Size = Owner.Size with { X = MathF.Max(width, 0) + 2 * Padding };

        var x = Owner.Rect.Centre.X - width / 2;
        foreach (var child in Owner.ChildSpan)
        {
            if (!child.IsActive)
                continue;

            child.Position = child.Position with { X = x - child.Rect.X };
            x += child.Size.X + Spacing;
        }
    }
}
