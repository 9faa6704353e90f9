namespace Engine;

/// <summary>A rectangle of one colour with a rounded hole where another object lies.</summary>
public sealed class Cutout : Visual
{
    [Stored] public SceneObject? Hole { get; set; }

    /// <summary>How much larger than its object the hole is, on every side.</summary>
    [Stored] public float Margin { get; set; }

    [Stored] public float Radius { get; set; }

    internal override void Draw(Painter painter)
    {
        var hole = Hole.Exists()
            ? Rect.Around(Owner.ToLocal(Hole.WorldPosition).AsVector2() + Hole.Rect.Centre, Hole.Size).Inflate(Margin)
            : default;
        painter.FillAround(Owner.Rect, hole, Radius);
    }
}
