using System.Text;
using SkiaSharp;

namespace Engine;

public sealed class Font : EngineObject
{
    private readonly Dictionary<float, SKFont> sizes = [];
    private readonly Dictionary<Rune, (ushort Glyph, float Advance)> measured = [];
    private readonly SKTypeface typeface;

    internal Font(string file, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        typeface = SKTypeface.FromData(data) ?? throw new ContentException(file, "this is not a font.");
    }

    /// <summary>The first of the built-in fonts, which every label uses unless it is given another.</summary>
    public static Font Default
    {
        get => field = field.OrNull()
            ?? Assets.LoadFolder<Font>("font").FirstOrDefault()
            ?? throw new ContentException("font/", "there is no font.");
    }

    /// <summary>The characters of a text that this font cannot show.</summary>
    public string MissingFrom(string text) =>
        string.Concat(text.EnumerateRunes().Distinct().Where(rune => rune.Value != '\n' && Measure(rune).Glyph == 0));

    /// <summary>A character's glyph, 0 if there is none, and its width in font sizes.</summary>
    internal (ushort Glyph, float Advance) Measure(Rune rune)
    {
        const float Size = 100;
        if (measured.TryGetValue(rune, out var known))
            return known;

        var glyph = Sized(Size).GetGlyph(rune.Value);
        return measured[rune] = (glyph, Sized(Size).MeasureText([glyph]) / Size);
    }

    internal SKFont Sized(float size)
    {
        if (!sizes.TryGetValue(size, out var font))
        {
            font = sizes[size] = new SKFont(typeface, size)
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                BaselineSnap = false,
                Subpixel = true,
            };
        }

        return font;
    }

    private protected override void TearDown()
    {
        foreach (var font in sizes.Values)
            font.Dispose();
        typeface.Dispose();
    }
}
