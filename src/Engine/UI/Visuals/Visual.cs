namespace Engine;

/// <summary>A component that is drawn in its object's rectangle and may catch the pointer.</summary>
public abstract class Visual : SceneComponent
{
    private Canvas? registry;

    [Stored] public Color Color { get; set; } = Color.White;

    /// <summary>None for the plain look.</summary>
    [Stored] public Material? Material { get; set; }

    /// <summary>Adds its light to what lies beneath, whatever the material.</summary>
    [Stored("additive")] public bool IsAdditive { get; set; }

    /// <summary>Catches the pointer, even where it is transparent. Off for mere decoration.</summary>
    [Stored("hit")] public bool IsHitTarget { get; set; }

    /// <summary>How the visual fared when the scene was last gathered for drawing or hit-testing.</summary>
    public DrawRecord Drawn { get; } = new();

    /// <summary>The place in the drawing order; -1 when not drawn.</summary>
    public int Depth => Drawn.Depth;

    internal int RegistrySlot { get; set; }

    /// <summary>What all that is drawn is multiplied by.</summary>
    internal virtual Color Tint => Color;

    /// <summary>The picture that will be drawn, so that it can be decoded ahead.</summary>
    internal virtual Sprite? ShownSprite => null;

    /// <summary>How many units one pixel of <see cref="ShownSprite"/> covers.</summary>
    internal virtual float UnitsPerPixel =>
        ShownSprite is { } sprite ? MathF.Max(Owner.Size.X / sprite.Size.X, Owner.Size.Y / sprite.Size.Y) : 1;

    /// <summary>Nothing shows through any point of the rectangle, given full opacity.</summary>
    internal virtual bool IsSolid => false;

    /// <summary>A rectangle around all that is drawn.</summary>
    internal virtual Rect Extent => Owner.Rect;

    /// <summary>Whether to stand among its canvas's visuals. Asked whenever it is enabled or moved.</summary>
    protected virtual bool IsListed => true;

    public bool Contains(Vector2 screenPoint, Camera? camera) => Owner.Rect.Contains(Display.ScreenToLocal(Owner, screenPoint, camera));

    /// <summary>Whether the masks and groups above let the pointer reach the visual at that point.</summary>
    public virtual bool Catches(Vector2 screenPoint, Camera? camera)
    {
        for (var item = Owner; item is not null; item = item.Parent)
        {
            if (item.Get<VisualGroup>() is { BlocksPointer: false })
                return false;
            if (item.Get<Mask>() is { IsEnabled: true } && !item.Rect.Contains(Display.ScreenToLocal(item, screenPoint, camera)))
                return false;
        }

        return true;
    }

    internal abstract void Draw(Painter painter);

    /// <summary>Makes sure that the whole rectangle of a control's object catches the pointer.</summary>
    internal static Visual MakeHitTarget(SceneObject item)
    {
        var visual = item.Get<Visual>() ?? (Visual)item.Add(new Block { Color = Color.Clear });
        visual.IsHitTarget = true;
        return visual;
    }

    protected override void Enable() => JoinCanvas();

    protected override void AncestorsChanged() => JoinCanvas();

    protected override void Disable() => LeaveCanvas();

    private void LeaveCanvas()
    {
        registry?.Unregister(this);
        registry = null;
    }

    private void JoinCanvas()
    {
        LeaveCanvas();
        registry = IsListed ? Owner.GetAbove<Canvas>() : null;
        registry?.Register(this);
    }
}
