/// <summary>
/// Keeps a tutorial step's light and button over the real control, wherever that moves, and its words clear of it.
/// </summary>
public sealed class GuidePanel : SceneComponent
{
    /// <summary>Between the control and the bubble. Below the control, the hand needs room too.</summary>
    private const float GapAbove = 110, GapBelow = 230;

    /// <summary>The bubble stays this far from the screen's top and bottom edges.</summary>
    private const float Margin = 60;

    [Stored] private UI_Type_Enum Screen { get; set; }

    /// <summary>The path of the control in its screen. A number is the child at that place, "current" the current stage.</summary>
    [Stored] private string Control { get; set; } = "";

    [Stored] private SceneObject Light { get; set; } = null!;

    [Stored] private SceneObject Bubble { get; set; } = null!;

    /// <summary>
    /// The bubble's own height on the screen, for a step whose subject lies where the bubble would go; 0 for none.
    /// </summary>
    [Stored] private float BubbleY { get; set; }

    /// <summary>The real control; none while its screen is not open.</summary>
    public SceneObject? Target { get; private set; }

    protected override void Enable()
    {
        Target = null;
        LateStep();
    }

    protected override void LateStep()
    {
        // Should the screen never come, a light in the middle still lets the player go on.
        var area = (Target = Target.OrNull() ?? FindTarget())?.WorldRect ?? Rect.Around(Vector2.Zero, new Vector2(400));
        Light.WorldPosition = new Vector3(area.Centre, 0);
        Light.Size = area.Size;

        var half = Bubble.Size.Y / 2;
        var limit = Display.Size.Y / 2 - Margin - half;
        var above = area.Max.Y + GapAbove + half;
        var beside = above <= limit ? above : MathF.Max(area.Min.Y - GapBelow - half, -limit);
        Bubble.Offset = new Vector2(0, BubbleY != 0 ? BubbleY : beside);
    }

    private static SceneObject? Follow(SceneObject? from, string segment) =>
        segment == "current" ? from?.Children.ElementAtOrDefault(DataManager.Get().MapIndex)
        : int.TryParse(segment, out var place) ? from?.Children.ElementAtOrDefault(place)
        : from?.Find(segment);

    private SceneObject? FindTarget()
    {
        var name = Path.GetFileName(PathTools.GetPathByUIType(Screen));
        return Control.Split('/').Aggregate(UIManager.Get().CanvasRoot.Find(name), Follow);
    }
}
