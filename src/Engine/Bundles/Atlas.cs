/*
 * Cuts one texture into sprites that are looked up by name. The content builder fills Texture and
 * Cuts from the file and then calls Check, which makes the sprites; until then Find returns null.
 * The atlas owns these sprites and destroys them with itself, but leaves the texture alone.
 */
namespace Engine;

/// <summary>Named sprites cut from one picture.</summary>
public sealed class Atlas : ValueAsset, IChecksContent
{
    private readonly Dictionary<string, Sprite> sprites = [];

    public IEnumerable<string> SpriteNames => sprites.Keys;

    [Stored] private Texture? Texture { get; set; }

    [Stored] private List<Cut> Cuts { get; set; } = [];

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    void IChecksContent.Check(SceneObject? owner)
    {
        var texture = Texture ?? throw new FormatException("an atlas needs a texture.");
        foreach (var cut in Cuts)
        {
            var (from, to) = (cut.At, cut.At + cut.Size);
            // A cut may touch the texture's edge but needs a size above zero: in a texture 64
            // wide, a cut at X = 48 may be 16 wide, not 17.
            if (from.X < 0 || from.Y < 0 || to.X <= from.X || to.Y <= from.Y || to.X > texture.Width || to.Y > texture.Height)
                throw new FormatException($"\"{cut.Name}\" does not lie within the texture.");
            if (!sprites.TryAdd(cut.Name, new Sprite(texture, new Rect(cut.At, cut.Size)) { Name = cut.Name }))
                throw new FormatException($"there are two sprites named \"{cut.Name}\".");
        }
    }

    private protected override void TearDown()
    {
        foreach (var sprite in sprites.Values)
            sprite.DestroyNow();
    }

    private sealed class Cut
    {
        [Stored] public string Name { get; set; } = "";

        /// <summary>The lower left corner, in pixels.</summary>
        [Stored] public Vector2 At { get; set; }

        [Stored] public Vector2 Size { get; set; }
    }
}
