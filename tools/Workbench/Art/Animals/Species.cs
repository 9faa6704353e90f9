using System.Xml.Linq;
using SkiaSharp;

namespace Workbench.Art.Animals;

/// <summary>One animal's sheet in <c>art/species</c>.</summary>
internal sealed class Species(string slug)
{
    private readonly XElement sheet = SheetElement.Load(PathOf(slug));

    public static IEnumerable<string> Slugs => Directory.EnumerateFiles(Repository.Art("species"), "*.xml")
        .Select(path => Path.GetFileNameWithoutExtension(path)).Order(StringComparer.Ordinal);

    public string Habitat => sheet.Required("habitat");

    /// <summary>Flying or swimming: centred in the window instead of standing on the ground.</summary>
    public bool Airborne => sheet.Flag("airborne");

    public Palette Palette => Palette.Common.With(sheet.Element("palette"));

    /// <summary>The circle that a portrait shows, in the sheet's coordinates.</summary>
    public (Vector2 Centre, float Radius) Head => sheet.Element("head") is { } head
        ? (head.Pair("at"), head.Pair("radius").X)
        : throw sheet.Fault("<head> is missing");

    public static bool Exists(string slug) => File.Exists(PathOf(slug));

    /// <summary>The animal, in its own colours unless others are given.</summary>
    public List<Solid> Solids(Palette? palette = null) => FigureReader.Read(sheet, palette ?? Palette);

    /// <summary>The transform that makes a figure of these bounds fill a box.</summary>
    public SKMatrix Fit(SKRect bounds, SKRect box)
    {
        var scale = Math.Min(box.Width / bounds.Width, box.Height / bounds.Height) * (sheet.Number("zoom") ?? 1);
        var shift = sheet.Pair("shift", Vector2.Zero);
        var top = Airborne ? box.MidY - bounds.MidY * scale : box.Bottom - bounds.Bottom * scale;
        return SKMatrix.CreateScaleTranslation(scale, scale, box.MidX - bounds.MidX * scale + shift.X, top + shift.Y);
    }

    private static string PathOf(string slug) => Repository.Art($"species/{slug}.xml");
}
