/*
 * Resolves the colour words of a sheet against an immutable table of names. Both forms of With
 * return a new palette and leave the old one as it was, so the shared Common can be the base of
 * every sheet's own. Find splits off a step, looks up the rest and hands both to Step, which
 * blends through Mix.
 */
using System.Collections.Immutable;
using System.Xml.Linq;
using SkiaSharp;

namespace Workbench.Art.Animals;

/// <summary>Named colours. A sheet writes "#rrggbb", "skin", "skin-2" (two steps darker) or "skin+1" (one lighter).</summary>
internal sealed class Palette(ImmutableDictionary<string, SKColor> colours)
{
    private static readonly SKColor Dusk = new(0x2A, 0x14, 0x58);
    private static readonly SKColor Daylight = new(0xFF, 0xFB, 0xE0);

    public static Palette Common { get; } = new Palette(ImmutableDictionary<string, SKColor>.Empty)
        .With("ink", Lettering.Ink)
        .With("white", SKColors.White)
        .With("bone", new(0xFF, 0xF4, 0xDA))
        .With("eye", new(0xFF, 0xC8, 0x2E))
        .With("mouth", new(0x74, 0x14, 0x3C))
        .With("tongue", new(0xFF, 0x6F, 0x8E))
        .With("gold", new(0xFF, 0xCE, 0x3A));

    /// <summary>
    /// Expects a share from 0 to 1. Fractions are cut off, and the result is opaque whatever the
    /// alpha of the inputs.
    /// </summary>
    public static SKColor Mix(SKColor from, SKColor to, float share) => new(
        (byte)float.Lerp(from.Red, to.Red, share),
        (byte)float.Lerp(from.Green, to.Green, share),
        (byte)float.Lerp(from.Blue, to.Blue, share));

    /// <summary>
    /// Two steps darker blend 24% towards Dusk, two lighter 28% towards Daylight; the cap stops
    /// either at the target colour.
    /// </summary>
    public static SKColor Step(SKColor colour, float steps) =>
        steps < 0 ? Mix(colour, Dusk, Math.Min(1, -steps * 0.12f)) : Mix(colour, Daylight, Math.Min(1, steps * 0.14f));

    public Palette With(string name, SKColor colour) => new(colours.SetItem(name, colour));

    /// <summary>Adds the colours of a <c>palette</c> element, each of which may build on those before it.</summary>
    public Palette With(XElement? palette) => (palette?.Attributes() ?? [])
        .Aggregate(this, (known, entry) => known.With(entry.Name.LocalName, known.Find(entry.Value, palette!)));

    public SKColor Find(string text, XElement asker)
    {
        // "skin-2" splits into "skin" and -2. A name with a hyphen inside therefore cannot be
        // looked up, and a second step faults as a bad number.
        var sign = text.IndexOfAny(['+', '-']);
        if (sign > 0)
            return Step(Find(text[..sign], asker), asker.Parse(text[sign..])[0]);

        // The '#' is tested because TryParse also takes bare hex digits, so a misspelt name could
        // pass for a colour.
        return colours.TryGetValue(text, out var colour) || (text.StartsWith('#') && SKColor.TryParse(text, out colour))
            ? colour
            : throw asker.Fault($"unknown colour '{text}'");
    }
}
