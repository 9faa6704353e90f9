/// <summary>Gives each stretch of the map its own ground and title, and lays a border over the line where two meet.</summary>
public sealed class MapRegions : SceneComponent
{
    private const float Length = 15 * MapItemView.Pitch;

    /// <summary>Where the first region begins in the content: clear of the name below its first stage.</summary>
    private const float Foot = MapItemView.FirstY - 290;

    private SceneObject[] titles = [];

    [Stored] private List<Region> Regions { get; set; } = [];

    [Stored] private Picture Ground { get; set; } = null!;

    /// <summary>The ground above the border. It hangs from the top edge in a mask that reaches down to the border.</summary>
    [Stored] private Picture NextGround { get; set; } = null!;

    /// <summary>Anchored to the bottom edge.</summary>
    [Stored] private SceneObject Border { get; set; } = null!;

    /// <summary>Each region gets a copy, so that no text is laid out anew as the map scrolls to and fro.</summary>
    [Stored] private Label Title { get; set; } = null!;

    /// <param name="bottom">The height in the content that lies at the bottom edge of the screen.</param>
    public void Show(float bottom)
    {
        var (height, reach, above) = (Owner.Size.Y, Border.Size.Y / 2, NextGround.Owner.Parent!);
        var (lower, upper) = (RegionAt(bottom - reach), RegionAt(bottom + height + reach));
        var line = Foot + upper * Length - bottom;

        Ground.Sprite = Regions[lower].Ground;
        NextGround.Sprite = Regions[upper].Ground;
        Border.IsActive = above.IsActive = lower != upper;
        Border.Offset = new Vector2(0, line);
        above.Size = above.Size with { Y = Math.Clamp(height - line, 0, height) };

        // The map opens with the current stage near the bottom, and it is that stage's region that should be named.
        var named = RegionAt(bottom + MapItemView.Pitch / 2);
        for (var region = 0; region < titles.Length; region++)
            titles[region].IsActive = region == named;
    }

    protected override void Wake()
    {
        titles = [.. Regions.Select(region => CopyTitle(region.Title))];
        Title.Owner.IsActive = false;
    }

    private SceneObject CopyTitle(string text)
    {
        var copy = Title.Owner.Copy(Title.Owner.Parent);
        copy.Require<Label>().Text = text;
        return copy;
    }

    private int RegionAt(float y) => Math.Clamp((int)((y - Foot) / Length), 0, Regions.Count - 1);

    private sealed class Region
    {
        [Stored] public string Title { get; set; } = "";

        [Stored] public Sprite? Ground { get; set; }
    }
}
