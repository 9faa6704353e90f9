namespace Engine;

/// <summary>Sets the active children in rows of equal cells from the top, and makes its object as high as they need.</summary>
public sealed class GridLayout : SceneComponent
{
    [Stored] public int Columns { get; set; } = 1;

    /// <summary>The room for one child, which is centred in it and keeps its own size.</summary>
    [Stored] public Vector2 Cell { get; set; }

    [Stored] public Vector2 Spacing { get; set; }

    /// <summary>Above the first row and below the last.</summary>
    [Stored] public float Padding { get; set; }

    /// <summary>Further room below the last row, for what hangs out of a cell.</summary>
    [Stored] public float Overhang { get; set; }

    protected override void Enable() => LateStep();

    protected override void LateStep()
    {
        var count = 0;
        foreach (var child in Owner.ChildSpan)
            count += child.IsActive ? 1 : 0;

        var (pitch, columns) = (Cell + Spacing, Math.Max(Columns, 1));
        var rows = (count + columns - 1) / columns;
        Owner.Size = Owner.Size with { Y = MathF.Max(rows * pitch.Y - Spacing.Y, 0) + 2 * Padding + Overhang };

        var first = new Vector2(Owner.Rect.Centre.X - (columns - 1) * pitch.X / 2, Owner.Rect.Max.Y - Padding - Cell.Y / 2);
        var index = 0;
        foreach (var child in Owner.ChildSpan)
        {
            if (!child.IsActive)
                continue;
            var (row, column) = Math.DivRem(index++, columns);
            child.Position = new Vector3(first + new Vector2(column, -row) * pitch - child.Rect.Centre, 0);
        }
    }
}
