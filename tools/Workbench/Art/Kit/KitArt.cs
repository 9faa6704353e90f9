/*
 * Turns each wanted variant of each kit drawing into a picture file. Variants supplies the names
 * and values, a DrawingExpander produces plain SVG from them, and Write renders that at the
 * drawing's stated size. The library is loaded once and shared by all pictures.
 */
using System.Globalization;
using System.Xml.Linq;
using Svg.Skia;

namespace Workbench.Art.Kit;

/// <summary>Builds every drawing in <c>art/kit/FOLDER/</c> into <c>assets/pictures/FOLDER/</c>.</summary>
internal static class KitArt
{
    public static void Build(Predicate<string> wanted)
    {
        var library = new DrawingLibrary(Repository.Art("kit"));
        // The query is lazy, so each picture is written before the next is expanded, and a fault
        // leaves the earlier ones on disk. The name is tested before the expansion, which spares
        // unwanted drawings the work.
        var pictures =
            from drawing in library.Drawings
            from variant in Variants(drawing.Key, drawing.Value)
            let name = $"{Path.GetDirectoryName(drawing.Key)}/{variant["name"]}"
            where wanted(name)
            select (Name: name, Svg: new DrawingExpander(library).Expand(drawing.Value, variant));

        foreach (var (name, svg) in pictures)
            Write(name, svg);
    }

    /// <summary>The pictures that one drawing gives, each as its name and the values that it fills in.</summary>
    private static IEnumerable<Dictionary<string, string>> Variants(string path, XElement drawing)
    {
        // Whitespace is dropped before counting, so the third letter is named 002, and inserting a
        // letter renames all that follow.
        if (drawing.Attribute("letters") is { } list)
        {
            return File.ReadAllText(Repository.Art(list.Value)).Where(letter => !char.IsWhiteSpace(letter))
                .Select((letter, index) => new Dictionary<string, string>
                {
                    ["name"] = index.ToString("000", CultureInfo.InvariantCulture),
                    ["letter"] = letter.ToString(),
                });
        }

        // A drawing without variants gives one picture named after its file. A variant must carry
        // a name, since Build looks it up and would throw without it.
        return drawing.Elements(Markup.Svg + "variant")
            .Select(variant => variant.Attributes().ToDictionary(value => value.Name.LocalName, value => value.Value))
            .DefaultIfEmpty(new() { ["name"] = Path.GetFileNameWithoutExtension(path) });
    }

    private static void Write(string name, XElement drawing)
    {
        // Taking the format also removes it from the markup that is rendered below.
        var path = Repository.Assets($"pictures/{name}.{drawing.Take("format") ?? "png"}");
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing.ToString()) ?? throw new InvalidDataException($"{name} is not a valid drawing.");
        var (width, height) = ((int)drawing.Number("width"), (int)drawing.Number("height"));
        PictureFile.Write(path, width, height, canvas => canvas.DrawPicture(picture));
    }
}
