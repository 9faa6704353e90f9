namespace Engine;

/// <summary>Moves its content within the content's parent, along one axis, by dragging, momentum and the wheel.</summary>
public sealed class ScrollArea : Control, IDraggable
{
    private const float UnitsPerNotch = 300;

    /// <summary>How fast momentum, a turn of the wheel and overstretch die away, each per second.</summary>
    private const float Friction = 2.6f, WheelEase = 16, Spring = 14;

    private const float SlowestGlide = 20, FastGlide = 300;
    private const float Stretch = 0.3f;

    private bool isDragging;
    private float grabbedAt;
    private float speed;
    private float wheelLeft;

    /// <summary>Where this component last left the content. Anywhere else, other code has moved it.</summary>
    private float placed = float.NaN;
    private float placedLastFrame;

    /// <summary>Raised with <see cref="Progress"/> in a frame in which the content has moved.</summary>
    public event Action<Vector2>? Changed;

    [Stored] public SceneObject? Content { get; set; }

    [Stored("horizontal")] public bool IsHorizontal { get; set; }

    /// <summary>Which part of the content shows: 0 for its left or bottom end, 1 for its right or top end.</summary>
    public Vector2 Progress
    {
        get
        {
            var (least, most) = Range();
            var progress = most > least ? (most - Position) / (most - least) : IsHorizontal ? 0 : 1;
            return IsHorizontal ? new Vector2(progress, 0) : new Vector2(0, progress);
        }
    }

    internal bool IsGlidingFast => MathF.Abs(speed) > FastGlide;

    private int Axis => IsHorizontal ? 0 : 1;

    private float Position
    {
        get => Content!.Offset[Axis];
        set => Content!.Offset = Content.Offset.WithElement(Axis, placed = value);
    }

    public override void Check(SceneObject? owner)
    {
        base.Check(owner);
        if (Content?.Parent is null)
            throw new FormatException("a scroll area needs a content.");
    }

    public void Stop() => (speed, wheelLeft) = (0, 0);

    void IDraggable.BeginDrag(PointerEvent pointer)
    {
        isDragging = Reacts && Content is not null;
        if (isDragging)
            grabbedAt = PointIn(Content!.Parent!, pointer.PressedAt)[Axis] - Position;
    }

    void IDraggable.Drag(PointerEvent pointer)
    {
        if (!isDragging)
            return;

        var wanted = PointIn(Content!.Parent!, pointer.Position)[Axis] - grabbedAt;
        Position = float.Lerp(Clamped(wanted), wanted, Stretch);
    }

    void IDraggable.EndDrag(PointerEvent pointer) => isDragging = false;

    internal void Wheel(float notches)
    {
        if (Reacts)
        {
            speed = 0;
            wheelLeft += notches * (IsHorizontal ? UnitsPerNotch : -UnitsPerNotch);
        }
    }

    protected override void Disable()
    {
        isDragging = false;
        speed = 0;
        wheelLeft = 0;
    }

    protected override void LateStep()
    {
        // A pooled screen has no size to keep the content within.
        if (Content?.Parent is not { Rect.IsEmpty: false })
            return;

        var time = Clock.RealDelta;
        if (Position != placed)
        {
            Stop();
            Position = Clamped(Position);
        }
        else if (!isDragging)
        {
            Glide(time);
        }
        else if (time > 0)
        {
            speed = float.Lerp(speed, (Position - placedLastFrame) / time, Share(20, time));
        }

        if (placedLastFrame == Position)
            return;

        placedLastFrame = Position;
        Guarded.Raise(Changed, Progress);
    }

    private static float Share(float rate, float time) => 1 - MathF.Exp(-rate * time);

    private void Glide(float time)
    {
        var inside = Clamped(Position);
        if (inside != Position)
        {
            Stop();
            Position = MathF.Abs(inside - Position) < 1 ? inside : float.Lerp(Position, inside, Share(Spring, time));
            return;
        }

        var turned = MathF.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * Share(WheelEase, time);
        wheelLeft -= turned;
        speed = MathF.Abs(speed) < SlowestGlide ? 0 : speed * (1 - Share(Friction, time));
        var wanted = Position + speed * time + turned;
        Position = Clamped(wanted);
        if (Position != wanted)
            Stop();
    }

    private float Clamped(float position)
    {
        var (least, most) = Range();
        return Math.Clamp(position, least, most);
    }

    /// <summary>
    /// The offsets between which the content covers its parent. One too small to do so stays at the top or the left.
    /// </summary>
    private (float Least, float Most) Range()
    {
        var (view, content) = (Content!.Parent!.Rect, Content.Rect);
        var anchor = Content.Position[Axis] - Position;
        var least = MathF.Round(view.Max[Axis] - content.Max[Axis] - anchor, 1);
        var most = MathF.Round(view.Min[Axis] - content.Min[Axis] - anchor, 1);
        return least <= most ? (least, most) : IsHorizontal ? (most, most) : (least, least);
    }
}
