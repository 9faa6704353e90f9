using SkiaSharp;

namespace Engine;

/// <summary>The filters that tint and grey pictures. Making one allocates, so they are kept, in steps too fine to see.</summary>
internal sealed class TintFilters
{
    private const int Steps = 31;

    /// <summary>How much red, green and blue count towards grey. They add up to less than 1, which dims.</summary>
    private static readonly Vector3 Brightness = new Vector3(0.3f, 0.59f, 0.11f) * 0.82f;

    private readonly Dictionary<(Vector3 Tint, bool IsGrey), SKColorFilter> known = [];

    public static Color Greyed(Color color)
    {
        var grey = Vector3.Dot(color.ToVector().AsVector3(), Brightness);
        return new Color(grey, grey, grey, color.A);
    }

    /// <summary>None when the picture keeps its colours.</summary>
    public SKColorFilter? For(Color tint, bool isGrey)
    {
        var rgb = Vector3.Round(Vector3.Clamp(tint.ToVector().AsVector3(), Vector3.Zero, Vector3.One) * Steps) / Steps;
        if (rgb == Vector3.One && !isGrey)
            return null;

        if (!known.TryGetValue((rgb, isGrey), out var filter))
            filter = known[(rgb, isGrey)] = isGrey
                ? Grey(rgb)
                : SKColorFilter.CreateBlendMode((SKColor)new SKColorF(rgb.X, rgb.Y, rgb.Z), SKBlendMode.Modulate);
        return filter;
    }

    private static SKColorFilter Grey(Vector3 tint)
    {
        var (r, g, b) = (Brightness * tint.X, Brightness * tint.Y, Brightness * tint.Z);
        return SKColorFilter.CreateColorMatrix([r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0]);
    }
}
