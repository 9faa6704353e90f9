namespace Engine;

/// <summary>Decodes the pictures that a frame needs, side by side, and frees those not seen for longest when there are too many.</summary>
internal static class TextureCache
{
    /// <summary>Bytes of decoded pictures for each pixel of the screen.</summary>
    private const float BudgetPerPixel = 96;

    /// <summary>Something that springs open from nothing should not be decoded once for every size on its way.</summary>
    private const float SmallestScale = 0.55f;

    private static readonly HashSet<Texture> Decoded = [];
    private static readonly Dictionary<Texture, int> Missing = [];

    /// <summary>The coarsest level that still has a pixel for each pixel of the window.</summary>
    public static int LevelFor(in DrawItem item, float pixelsPerUnit)
    {
        if (item.Visual.ShownSprite is null)
            return 0;

        var scale = MathF.Max(new Vector2(item.Matrix.M21, item.Matrix.M22).Length(), SmallestScale);
        var magnification = item.Visual.UnitsPerPixel * scale * pixelsPerUnit;
        return (int)Math.Clamp(0.05f - MathF.Log2(magnification), 0, Texture.CoarsestLevel);
    }

    public static void Prepare(ReadOnlySpan<DrawItem> items, float pixelsPerUnit)
    {
        foreach (ref readonly var item in items)
        {
            if (item.Visual.ShownSprite?.Texture is not { } texture)
                continue;

            texture.LastDrawn = Clock.Frame;
            try
            {
                if (LevelFor(item, pixelsPerUnit) is var level && !texture.HasLevel(level))
                    Missing[texture] = Math.Min(level, Missing.GetValueOrDefault(texture, level));
            }
            catch (Exception exception) when (exception is ContentException or IOException)
            {
                // Drawing the item meets the same failure and reports it.
            }
        }

        if (Missing.Count == 0)
            return;

        Parallel.ForEach(Missing.ToArray(), static wanted => TryDecode(wanted.Key, wanted.Value));
        Decoded.UnionWith(Missing.Keys);
        Missing.Clear();
        Trim((long)(BudgetPerPixel * Display.Size.X * Display.Size.Y * pixelsPerUnit * pixelsPerUnit));
    }

    private static void TryDecode(Texture texture, int level)
    {
        try
        {
            texture.Level(level);
        }
        catch (Exception exception) when (exception is ContentException or IOException)
        {
            // As above.
        }
    }

    private static void Trim(long budget)
    {
        Decoded.RemoveWhere(texture => texture.IsDestroyed);
        var excess = Decoded.Sum(texture => texture.DecodedBytes) - budget;
        foreach (var texture in Decoded.OrderBy(texture => texture.LastDrawn).ToList())
        {
            if (excess <= 0 || texture.LastDrawn == Clock.Frame)
                break;

            excess -= texture.DecodedBytes;
            texture.DropLevels();
            Decoded.Remove(texture);
        }
    }
}
