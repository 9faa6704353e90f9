namespace Engine;

/// <summary>Shows a sprite: stretched, in its own proportions, in nine slices, or partly filled. Without one, nothing.</summary>
public class Picture : Visual, IChecksContent
{
    [Stored] public Sprite? Sprite { get; set; }

    /// <summary>The borders that keep their size, in the sprite's pixels: left, bottom, right, top.</summary>
    [Stored] public Vector4 Slice { get; set; }

    /// <summary>How large the borders are drawn.</summary>
    [Stored] public float SliceScale { get; set; } = 1;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    [Stored("fit")] public bool KeepsProportions { get; set; }

    /// <summary>How much of the picture shows, from the left or the bottom.</summary>
    [Stored] public float Fill { get; set; } = 1;

    [Stored("fillUp")] public bool FillsUpwards { get; set; }

    /// <summary>Fills from the right or the top instead.</summary>
    [Stored("fillBack")] public bool FillsBackwards { get; set; }

    internal override Sprite? ShownSprite => Sprite.OrNull();

    internal override float UnitsPerPixel => IsSliced ? SliceScale : base.UnitsPerPixel;

    internal override bool IsSolid => ShownSprite is { Texture.IsOpaque: true } && !KeepsProportions && Fill >= 1;

    private bool IsSliced => Slice != Vector4.Zero;

    /// <summary>Gives the object the sprite's own size.</summary>
    public void SizeToSprite()
    {
        if (ShownSprite is { } sprite)
            Owner.Size = sprite.Size;
    }

    void IChecksContent.Check(SceneObject? owner)
    {
        if (Owner.ExtraSize == Vector2.Zero && Owner.LowerAnchor == Owner.UpperAnchor)
            SizeToSprite();
        if (IsSliced && Sprite is { } sprite && (Slice.X + Slice.Z >= sprite.Size.X || Slice.Y + Slice.W >= sprite.Size.Y))
            throw new FormatException($"the slices leave no middle in \"{sprite.Name}\".");
    }

    internal override void Draw(Painter painter)
    {
        if (ShownSprite is not { } sprite || Fill <= 0)
            return;

        var area = Owner.Rect;
        if (KeepsProportions)
            area = Rect.Around(area.Centre, sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y));

        var shown = FillsUpwards ? new Vector2(1, MathF.Min(Fill, 1)) : new Vector2(MathF.Min(Fill, 1), 1);
        var skipped = FillsBackwards ? Vector2.One - shown : Vector2.Zero;
        area = new Rect(area.Min + area.Size * skipped, area.Size * shown);
        if (IsSliced)
            painter.DrawSliced(sprite.Texture, area, Slice, SliceScale);
        else if (Material is { } material && material.Shader == Shader.Scrolling)
            DrawScrolled(painter, sprite, area, material.NumberOf("_Y") * material.NumberOf("_UnitsPerY") / area.Height);
        else
            painter.Draw(sprite.Texture, new Rect(sprite.Region.Min + sprite.Size * skipped, sprite.Size * shown), area);
    }

    private static void DrawScrolled(Painter painter, Sprite sprite, Rect area, float heights)
    {
        var gone = heights - MathF.Floor(heights);
        painter.Draw(sprite.Texture, Band(sprite.Region, gone, 1), Band(area, 0, 1 - gone));
        painter.Draw(sprite.Texture, Band(sprite.Region, 0, gone), Band(area, 1 - gone, 1));

        static Rect Band(Rect whole, float from, float to) =>
            whole with { Y = whole.Y + whole.Height * from, Height = whole.Height * (to - from) };
    }
}
