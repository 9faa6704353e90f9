/*
 * Keeps the look of each star count in one fixed table and turns a row into a palette for drawing.
 * Of picks the row, and Palette lays that row's colours, and tones derived from them, over the
 * common palette.
 */
using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Cards;

/// <summary>The colours and finery of one quality.</summary>
/// <param name="Finery">The layers of <c>art/cards/frame.xml</c> that this quality earns.</param>
internal sealed record QualityLook(SKColor Metal, SKColor Ribbon, SKColor Sky, SKColor Glow, int Rays, string[] Finery)
{
    /// <summary>
    /// Position carries the meaning: the first row is one star and the eighth is eight stars, so
    /// rows can't be reordered freely.
    /// </summary>
    private static readonly QualityLook[] All =
    [
        new(0xFFA9B4B8, 0xFF63737C, 0xFF9CCFD8, 0xFFF6F8E2, 0, []),
        new(0xFF62C653, 0xFF27893E, 0xFF6FD3B4, 0xFFF6FFC8, 0, ["studs"]),
        new(0xFF4BA4F5, 0xFF1F5FCB, 0xFF4FAEF2, 0xFFE2FAFF, 0, ["studs", "corners"]),
        new(0xFF2FDAD0, 0xFF0B8791, 0xFF1FB7C9, 0xFFE4FFEE, 12, ["corners", "gems"]),
        new(0xFFAE68F5, 0xFF6526BE, 0xFF8660E6, 0xFFFFE2F6, 14, ["corners", "gems"]),
        new(0xFFFF72BC, 0xFFC21E7C, 0xFFEE62B0, 0xFFFFF0DA, 16, ["spears", "corners", "gems"]),
        new(0xFFEE3A3A, 0xFFA4142E, 0xFFE84A56, 0xFFFFEDB4, 18, ["spears", "trim", "corners", "gems"]),
        new(0xFFFFC62B, 0xFFCF5F0E, 0xFFFFBE1E, 0xFFFFFFE4, 22, ["wings", "spears", "trim", "corners", "gems", "crown"]),
    ];

    /// <summary>
    /// Worked out anew at each read. The row with exactly 12 rays still takes its trim from its
    /// metal; the fixed trim colour starts above that.
    /// </summary>
    public Palette Palette => Palette.Common
        .With("metal", Metal).With("ribbon", Ribbon).With("haze", Palette.Mix(Sky, Ribbon, 0.45f)).With("glow", Glow)
        .With("trim", Rays > 12 ? new(0xFF, 0xD4, 0x4A) : Palette.Step(Metal, 4))
        .With("gem", Finery.Contains("crown") ? new(0xFF, 0x3A, 0x5E) : Palette.Step(Metal, 0.5f));

    /// <summary>
    /// Stars run from 1 to 8; any other number throws an IndexOutOfRangeException.
    /// </summary>
    public static QualityLook Of(int stars) => All[stars - 1];
}
