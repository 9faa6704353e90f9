/*
 * Computes with rectangles as a corner and a size, and lets that size go negative, which is how
 * Intersect tells IsEmpty and Overlaps that two rectangles lie apart.
 */
namespace Engine;

/// <summary>An upright rectangle. <see cref="X"/> and <see cref="Y"/> are its lower left corner; y points up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Min + Size / 2;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;

    /// <summary>
    /// Rectangles that merely touch do not overlap, as their intersection has no width or height,
    /// yet Contains accepts points on the shared edge for both.
    /// </summary>
    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle around this one after it has been transformed.</summary>
    public Rect Bounds(in Matrix4x4 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        var across = new Vector2(matrix.M11, matrix.M12) * Width;
        var up = new Vector2(matrix.M21, matrix.M22) * Height;
        // Turned sides may point left or down, hence the absolute values: 4 by 2 turned by 90
        // degrees gives (0, 4) and (-2, 0), so a size of (2, 4).
        return Around(centre, Vector2.Abs(across) + Vector2.Abs(up));
    }
}
