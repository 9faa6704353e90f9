namespace Engine;

/// <summary>A rectangle of one colour: a shade behind a popup or, transparent, an area that only catches the pointer.</summary>
public sealed class Block : Visual
{
    [Stored] public float Radius { get; set; }

    internal override bool IsSolid => Radius == 0;

    internal override void Draw(Painter painter) => painter.Fill(Owner.Rect, Radius);
}
