namespace Engine;

// The world is measured in canvas units from the centre of the screen, with y up.
public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 lowerAnchor = Middle;
    private Vector2 upperAnchor = Middle;
    private Vector2 extraSize;
    private float depth;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 LowerAnchor
    {
        get => lowerAnchor;
        set => Resize(ref lowerAnchor, value);
    }

    /// <summary>The upper right anchor. Anchors that lie apart make the object stretch with its parent.</summary>
    public Vector2 UpperAnchor
    {
        get => upperAnchor;
        set => Resize(ref upperAnchor, value);
    }

    /// <summary>The point that is placed, turned and scaled about, as a fraction of the object's rectangle.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The anchored position: from the anchors to the pivot.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>How much larger the object is than the span of its anchors: its whole size when they coincide.</summary>
    public Vector2 ExtraSize
    {
        get => extraSize;
        set => Resize(ref extraSize, value);
    }

    public Vector2 Size
    {
        get;
        set
        {
            extraSize = value - AnchorSpan;
            if (field == value)
                return;

            field = value;
            foreach (var child in children)
                child.RefreshSize();
        }
    }

    /// <summary>The object's rectangle around its own pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The local position: from the parent's pivot to this one.</summary>
    public Vector3 Position
    {
        get => new(AnchorPoint + Offset, depth);
        set => (Offset, depth) = (value.AsVector2() - AnchorPoint, value.Z);
    }

    /// <summary>The local rotation as <see cref="Euler"/> angles, kept as given: 720 stays 720.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public Vector3 WorldPosition
    {
        get => Parent is null ? Position : Vector3.Transform(Position, Parent.WorldMatrix);
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Vector3 WorldRotation
    {
        get => Euler.FromQuaternion(WorldTurn);
        set => Rotation = Euler.FromQuaternion(Quaternion.Inverse(ParentTurn) * Euler.ToQuaternion(value));
    }

    public Vector3 WorldScale => Scale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>The direction into the screen, turned as this object is.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldTurn);

    /// <summary>The smallest upright rectangle of the world that holds this object's.</summary>
    public Rect WorldRect => Rect.Bounds(WorldMatrix);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(Scale);
            if (Rotation != Vector3.Zero)
                matrix *= Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    private Vector2 AnchorSpan => (Parent?.Size ?? Vector2.Zero) * (upperAnchor - lowerAnchor);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (lowerAnchor + (upperAnchor - lowerAnchor) * Pivot - Parent.Pivot);

    private Quaternion ParentTurn => Parent?.WorldTurn ?? Quaternion.Identity;

    private Quaternion WorldTurn => ParentTurn * Euler.ToQuaternion(Rotation);

    /// <summary>Places the lower left and upper right corners, each relative to its anchor.</summary>
    public void SetCorners(Vector2 lowerLeft, Vector2 upperRight)
    {
        ExtraSize = upperRight - lowerLeft;
        Offset = lowerLeft + extraSize * Pivot;
    }

    /// <summary>A point of the world relative to this object's pivot. An object scaled to nothing has only its pivot.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var matrix = WorldMatrix;

        // Flat things may be scaled to 0 in depth, which must not hide their points.
        if (matrix is { M31: 0, M32: 0, M33: 0 })
            matrix.M33 = 1;
        return Matrix4x4.Invert(matrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;
    }

    private static float Divide(float world, float parent, float fallback) => parent == 0 ? fallback : world / parent;

    private void Resize(ref Vector2 measure, Vector2 value)
    {
        measure = value;
        RefreshSize();
    }

    private void RefreshSize()
    {
        var extra = extraSize;
        Size = AnchorSpan + extra;
        extraSize = extra;
    }

    private void RestoreWorldPose(Vector3 position, Quaternion turn, Vector3 scale)
    {
        WorldPosition = position;
        if (WorldTurn != turn)
            WorldRotation = Euler.FromQuaternion(turn);
        var above = Parent?.WorldScale ?? Vector3.One;
        Scale = new(Divide(scale.X, above.X, Scale.X), Divide(scale.Y, above.Y, Scale.Y), Divide(scale.Z, above.Z, Scale.Z));
    }

    private void TakePlacement(SceneObject source)
    {
        lowerAnchor = source.lowerAnchor;
        upperAnchor = source.upperAnchor;
        extraSize = source.extraSize;
        depth = source.depth;
        Pivot = source.Pivot;
        Offset = source.Offset;
        Rotation = source.Rotation;
        Scale = source.Scale;
        RefreshSize();
    }
}
