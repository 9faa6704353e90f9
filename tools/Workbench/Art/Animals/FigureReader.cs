/*
 * Walks a sheet's XML in document order and turns each shape into a Solid in the sheet's
 * coordinates. A Pen carries style and matrix down the recursion, and each level derives its own
 * from it. Groups, used parts and rows of parts only pass a moved pen on to Children; shapes end
 * in Paint, which reads nested elements as markings. Part finds what "use" and "row" refer to.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Workbench.Art.Animals;

/// <summary>Flattens the groups, parts and rows of a sheet into solids, back to front. See <c>art/species/README.md</c>.</summary>
internal static class FigureReader
{
    /// <summary>
    /// Keyed by file path and kept for the life of the process. The elements are shared between
    /// sheets, so they must not be altered.
    /// </summary>
    private static readonly ConcurrentDictionary<string, XElement> SharedParts = new();

    public static List<Solid> Read(XElement parent, Palette palette) => [.. Children(parent, new Pen(palette).Styled(parent))];

    private static IEnumerable<Solid> Children(XElement parent, Pen pen) =>
        parent.Elements().SelectMany(child => Element(child, pen));

    private static IEnumerable<Solid> Element(XElement element, Pen outer)
    {
        var name = element.Name.LocalName;
        var pen = (name == "line" ? outer with { Fill = "ink", Ink = 0, Shade = 0 } : outer).Styled(element);
        // Definitions and joins give no solids in place: Part looks up the former, and Paint
        // merges the latter into their parent's outline.
        return name switch
        {
            "palette" or "head" or "define" or "join" => [],
            "group" => Children(element, pen.Moved(ShapeReader.Placement(element))),
            "use" => Children(Part(element), pen.Moved(ShapeReader.Placement(element))),
            "row" => Row(element, pen),
            _ => [Paint(element, ShapeReader.Read(element), pen)],
        };
    }

    private static XElement Part(XElement user)
    {
        var name = user.Required("part");
        // A local definition wins over a file of the same name. An element inside a shared part
        // searches that part's document, not the sheet using it.
        if (user.Document!.Descendants("define").FirstOrDefault(part => part.Text("name") == name) is { } local)
            return local;

        var path = Repository.Art($"species/parts/{name}.xml");
        return File.Exists(path) ? SharedParts.GetOrAdd(path, SheetElement.Load) : throw user.Fault($"unknown part '{name}'");
    }

    /// <summary>
    /// Pieces are drawn 100 units tall, pointing up from the origin, so size 30 scales them by 0.3.
    /// The matrices apply from left to right: scale, turn the tip towards Back, lean, then move. A
    /// Back of (1, 0) gives a quarter turn.
    /// </summary>
    private static IEnumerable<Solid> Row(XElement row, Pen pen)
    {
        var (sizes, leans) = (row.Numbers("size") ?? [30], row.Numbers("lean") ?? [0]);
        var places = ShapeReader.Stations(row, (int)(row.Number("count") ?? 5), side: 0.92f).Select(stop =>
            Matrix3x2.CreateScale(Spline.Blend(sizes, stop.Share) / 100)
            * Matrix3x2.CreateRotation(MathF.Atan2(stop.Back.X, -stop.Back.Y))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Spline.Blend(leans, stop.Share)))
            * Matrix3x2.CreateTranslation(Spline.Flat(stop.Point)));

        if (row.Text("part") is not null)
        {
            // Comes before the placement, so it stretches the piece along its own x axis,
            // whichever way it is turned.
            var widening = Matrix3x2.CreateScale(row.Number("width") ?? 1, 1);
            return places.SelectMany(place => Children(Part(row), pen.Moved(widening * place)));
        }

        var spike = ShapeReader.Spike(row, Vector2.Zero, new(0, -100), 100 * (row.Number("width") ?? 0.7f));
        // Merged spikes become one solid with one ink line and one set of markings. Otherwise each
        // is a solid of its own, and its markings move with it.
        return row.Flag("merge")
            ? [Paint(row, Outline.Join(places.Select(spike.Transform)), pen)]
            : places.Select(place => Paint(row, spike, pen.Moved(place)));
    }

    private static Solid Paint(XElement element, Outline outline, Pen pen)
    {
        // Joined shapes lend only their outlines. Children has already put these through the pen's
        // matrix, so only the element's own outline is transformed here.
        var joined = element.Elements("join").SelectMany(join => Children(join, pen)).Select(solid => solid.Outline);
        return new(Outline.Join([outline.Transform(pen.Matrix), .. joined]), pen.Colour(pen.Fill, element))
        {
            Ink = pen.Ink,
            Shade = pen.Shade,
            Opacity = pen.Opacity,
            Fitted = pen.Fitted,
            Blur = (element.Number("soft") ?? 0) * pen.Scale,
            Tip = element.Text("tip") is { } tip && Axis(element, outline) is var (from, to)
                ? (pen.Colour(tip, element), pen.Place(from), pen.Place(to))
                : null,
            Fade = Fade(element) is { } disc ? (pen.Place(Spline.Flat(disc)), disc.Z * pen.Scale) : null,
            Markings = [.. Children(element, pen with { Ink = 0, Shade = 0, Opacity = 1 })],
        };
    }

    /// <summary>The run of a two-colour fill: root to point for spikes and tubes, bottom to top for the rest.</summary>
    private static (Vector2 From, Vector2 To) Axis(XElement element, Outline outline)
    {
        if (element.Name == "spike")
            return (element.Pair("at"), element.Pair("to"));
        if (element.Name == "tube" && Spline.Read(element, closed: false).Samples is var samples)
            return (Spline.Flat(samples[0]), Spline.Flat(samples[^1]));

        // Y grows downwards, so the largest value is the bottom: heights from -100 to 0 run from
        // (0, 0) to (0, -100).
        var heights = outline.Polygons.SelectMany(polygon => polygon).Select(point => point.Y).ToList();
        return (new(0, heights.Max()), new(0, heights.Min()));
    }

    private static Vector3? Fade(XElement element)
    {
        if (element.Text("fade") is null)
            return null;
        if (!element.Flag("fade"))
        {
            // An explicit disc, in the element's own units, needs exactly three numbers.
            return element.Numbers("fade") is [var x, var y, var radius]
                ? new(x, y, radius)
                : throw element.Fault("'fade' is true or x,y,radius");
        }

        // Derives the disc from the spine, which needs at least four samples, the first and fourth
        // apart. It is centred one Z behind the root: with the root at (0, 0), Z 10 and the limb
        // going up, the centre is (0, 10) and the radius 14.5, reaching 4.5 into the limb.
        var samples = Spline.Read(element, closed: false).Samples;
        var behind = Vector2.Normalize(Spline.Flat(samples[0] - samples[3]));
        return new(Spline.Flat(samples[0]) + behind * samples[0].Z, samples[0].Z * 1.45f);
    }
}
