namespace Engine;

/// <summary>Text in its object's rectangle. <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> colours a stretch of it.</summary>
public class Label : Visual, IChecksContent
{
    private TextBlock? block;

    [Stored] public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>None for <see cref="Font.Default"/>.</summary>
    [Stored] public Font? Font { get; set; }

    [Stored] public float FontSize { get; set; } = 48;

    /// <summary>From line to line, as a multiple of the font size.</summary>
    [Stored] public float LineSpacing { get; set; } = 1.3f;

    [Stored] public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Starts at the top of the rectangle instead of standing in its middle.</summary>
    [Stored("top")] public bool StartsAtTop { get; set; }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    [Stored("wrap")] public bool Wraps { get; set; }

    /// <summary>Shrinks the letters until the text fits. A side of length 0 sets no limit.</summary>
    [Stored("fit")] public bool ShrinksToFit { get; set; } = true;

    /// <summary>Makes the object as high as the text, as the content of a scroll area wants.</summary>
    [Stored("grow")] public bool SetsHeight { get; set; }

    /// <summary>The outline's width. None: a ninth of the font size.</summary>
    [Stored] public float? Outline { get; set; }

    [Stored] public Color OutlineColor { get; set; } = Color.FromBytes(0x23, 0x16, 0x33);

    /// <summary>The size of the text as it is laid out now.</summary>
    public Vector2 TextSize => LaidOut().Size;

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedSize => LaidOut().FontSize;

    // Laying the text out only to learn that it is off the screen would cost more than a generous guess.
    internal override Rect Extent => Owner.Rect.Inflate(ShrinksToFit && !Owner.Rect.IsEmpty ? FontSize : FontSize * Text.Length);

    // The colour is that of the letters, not of their outline, and is painted into the lines.
    internal override Color Tint => Color.White with { A = Color.A };

    private Font FontInUse => Font.OrNull() ?? Font.Default;

    void IChecksContent.Check(SceneObject? owner)
    {
        if (Text.Length > 0 && FontInUse.MissingFrom(Text) is { Length: > 0 } missing)
            throw new FormatException($"the font has no \"{missing}\".");
    }

    internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;

        var (text, area) = (LaidOut(), Owner.Rect);
        var x = Align switch { TextAlign.Left => area.X, TextAlign.Right => area.Max.X, _ => area.Centre.X };
        var y = StartsAtTop ? area.Max.Y : area.Centre.Y + text.Size.Y / 2;
        var outline = (Outline ?? FontSize / 9) * text.FontSize / FontSize;
        painter.Write(text, new Vector2(x, y), new TextLook(Color with { A = 1 }, outline, OutlineColor));
    }

    protected override void Enable()
    {
        base.Enable();
        if (SetsHeight)
            Run(FollowText());
    }

    protected override void Destroyed() => block?.Dispose();

    private IEnumerator<Wait> FollowText()
    {
        while (IsRunning)
        {
            Owner.Size = Owner.Size with { Y = TextSize.Y };
            yield return Wait.NextFrame;
        }
    }

    private TextBlock LaidOut()
    {
        var room = Owner.Size with { Y = SetsHeight ? 0 : Owner.Size.Y };
        var request = new TextRequest(Text, FontInUse, FontSize, LineSpacing, Align, room, Wraps, ShrinksToFit);
        if (block?.Request != request)
        {
            block?.Dispose();
            block = new TextBlock(request);
        }

        return block;
    }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}
