namespace Engine;

/// <summary>
/// Decodes pictures on another thread before they are shown, so that no screen waits for them as it opens. Only a host that
/// draws frame after frame acts on these hints.
/// </summary>
public static class Foresight
{
    // Sizes are asked for late, since that opens the picture's file.
    private static readonly List<(Texture Texture, Func<float> UnitsPerPixel)> Expected = [];
    private static Task decoding = Task.CompletedTask;

    /// <summary>Expects the pictures on and below an object that are active, at the size that they have.</summary>
    public static void Expect(SceneObject root)
    {
        foreach (var visual in root.GetAllBelow<Visual>())
        {
            if (visual.ShownSprite is { } sprite)
                Expected.Add((sprite.Texture, () => visual.ShownSprite is null ? 0 : visual.UnitsPerPixel));
        }
    }

    /// <param name="width">In units.</param>
    public static void Expect(Sprite sprite, float width) => Expected.Add((sprite.Texture, () => width / sprite.Size.X));

    internal static void Advance(Vector2 windowPixels)
    {
        if (Expected.Count > 0 && decoding.IsCompleted)
            Begin(Display.Letterbox(windowPixels).Width / Display.Size.X);
    }

    internal static void Clear()
    {
        Expected.Clear();
        decoding.Wait();
    }

    private static void Begin(float pixelsPerUnit)
    {
        HashSet<(Texture, int)> asked = [];
        List<Action> jobs = [];
        foreach (var (texture, unitsPerPixel) in Expected)
        {
            TextureCache.Try(() =>
            {
                var level = TextureCache.LevelFor(unitsPerPixel() * pixelsPerUnit);
                if (texture.Lacks(level) && asked.Add((texture, level)))
                    jobs.Add(texture.DecodeAhead(level));
            });
        }

        Expected.Clear();
        decoding = Task.Run(() => jobs.ForEach(TextureCache.Try));
    }
}
