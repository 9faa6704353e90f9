namespace Engine;

/// <summary>Decodes the pictures that a frame needs, side by side, and frees those not seen for longest when there are too many.</summary>
internal static class TextureCache
{
    /// <summary>Bytes of decoded pictures and painted text for each pixel of the screen.</summary>
    private const float BudgetPerPixel = 160;
    private const float LargestBudget = 256e6f;

    /// <summary>Something that springs open from nothing should not be decoded once for every size on its way.</summary>
    private const float SmallestScale = 0.55f;

    /// <summary>Nor should a spring's overshoot or a pulse ask for four times the pixels.</summary>
    private const float Overshoot = 1.2f;

    private static readonly HashSet<ICachedPixels> Held = [];
    private static readonly Dictionary<Texture, int> Missing = [];
    private static bool hasGrown;

    /// <summary>The coarsest level that still has a pixel for each pixel of the window.</summary>
    /// <param name="magnification">How many pixels of the window one of the picture covers.</param>
    public static int LevelFor(float magnification) => (int)Math.Clamp(0.06f - MathF.Log2(magnification), 0, Texture.CoarsestLevel);

    public static int LevelFor(in DrawItem item, float pixelsPerUnit)
    {
        if (item.Visual.ShownSprite is null)
            return 0;

        var scale = MathF.Max(new Vector2(item.Matrix.M21, item.Matrix.M22).Length(), SmallestScale);
        return LevelFor(item.Visual.UnitsPerPixel * (scale is > 1 and < Overshoot ? 1 : scale) * pixelsPerUnit);
    }

    public static void Add(ICachedPixels pixels)
    {
        Held.Add(pixels);
        hasGrown = true;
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
            catch (Exception exception) when (IsBrokenPicture(exception))
            {
                // Drawing the item meets the same failure and reports it.
            }
        }

        if (Missing.Count == 0)
            return;

        Parallel.ForEach(Missing.ToArray(), static wanted => Try(() => wanted.Key.Level(wanted.Value)));
        foreach (var texture in Missing.Keys)
            Add(texture);
        Missing.Clear();
    }

    /// <summary>To be called once a frame has been drawn, when it is known what that needed.</summary>
    public static void Trim(Vector2 screenPixels)
    {
        if (!hasGrown)
            return;

        hasGrown = false;
        Held.RemoveWhere(static pixels => pixels.Bytes == 0);
        var budget = (long)MathF.Min(BudgetPerPixel * screenPixels.X * screenPixels.Y, LargestBudget);
        var total = Held.Sum(static pixels => pixels.Bytes);
        if (total <= budget)
            return;

        // Freeing a little more than is needed spares the next frames the sorting.
        foreach (var pixels in Held.OrderBy(static pixels => pixels.LastDrawn))
        {
            if (total <= budget * 0.9 || pixels.LastDrawn == Clock.Frame)
                break;

            total -= pixels.Bytes;
            pixels.Drop();
        }
    }

    /// <summary>Works on a picture ahead of its drawing.</summary>
    public static void Try(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (IsBrokenPicture(exception))
        {
            // Reported if the picture is ever drawn.
        }
    }

    private static bool IsBrokenPicture(Exception exception) =>
        exception is ContentException or ObjectDisposedException || SafeFile.IsDiskFailure(exception);
}
