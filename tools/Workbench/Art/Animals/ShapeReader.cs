/*
 * Picks a builder by element name and returns the outline it makes. Curves come from Spline, whose
 * samples carry a radius in Z that Outline.Tube uses as disc size. Stations serves whatever has to
 * follow a body's curve, and Band lays its own tube along it. Bad input ends in a fault that names
 * the element.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Workbench.Art.Animals;

/// <summary>Turns the geometry of one element of a sheet into an outline, in the element's own coordinates.</summary>
internal static class ShapeReader
{
    private const int TrackSteps = 40;

    /// <summary>
    /// The arm with "d" must precede the plain "shape" arm, which would otherwise demand "points".
    /// Placement is applied to ovals and spots alone; the other shapes take their place from their
    /// own points.
    /// </summary>
    public static Outline Read(XElement element) => element.Name.LocalName switch
    {
        "tube" => Outline.Tube(Spline.Read(element, closed: false).Samples),
        "shape" when element.Text("d") is { } data => Traced(element, data),
        "shape" => new([Array.ConvertAll(Spline.Read(element, closed: true).Samples, Spline.Flat)]),
        "oval" => Outline.Oval(Vector2.Zero, element.Pair("size")).Transform(Placement(element)),
        "spike" => Spike(element, element.Pair("at"), element.Pair("to"), element.Number("width") ?? 20),
        "line" => Stroke(element),
        "band" => Band(element),
        "spots" => Spots(element),
        _ => throw element.Fault("unknown element"),
    };

    /// <summary>
    /// The order matters: scaling and turning happen about the element's own origin, and only then
    /// is it moved to "at".
    /// </summary>
    public static Matrix3x2 Placement(XElement element) =>
        Matrix3x2.CreateScale(element.Pair("scale", Vector2.One))
        * Matrix3x2.CreateRotation(float.DegreesToRadians(element.Number("rotate") ?? 0))
        * Matrix3x2.CreateTranslation(element.Pair("at", Vector2.Zero));

    public static Outline Spike(XElement element, Vector2 root, Vector2 point, float width) => root == point
        ? throw element.Fault("a spike needs a length")
        : Outline.Spike(root, point, width, element.Number("bend") ?? 0, element.Number("blunt") ?? 0);

    /// <summary>Evenly spaced places on the curve that a row or band follows, each with its share of the way.</summary>
    public static IEnumerable<(Vector3 Point, Vector2 Back, float Share)> Stations(XElement element, int count, float side)
    {
        var curve = Spline.Read(Guide(element), closed: false);
        // "from" and "to" count the curve's points, not lengths: from="1" starts at the second
        // point, and 1.5 lies between the second and third.
        var start = curve.DistanceTo(element.Number("from") ?? 0);
        var end = element.Number("to") is { } last ? curve.DistanceTo(last) : curve.Length;
        var sides = element.Numbers("side") ?? [side];
        // A second curve through 41 offset places measures length along the skin. SampleAt on it
        // returns a sample number from 0 to 40, which divided by TrackSteps is again a share of
        // the way.
        var track = new Spline([.. Enumerable.Range(0, TrackSteps + 1).Select(i => Station((float)i / TrackSteps).Point)]);

        // Spaced along the skin and not the spine, or a row would bunch up in every hollow of the back.
        return Enumerable.Range(0, count)
            .Select(i => Station(track.SampleAt(track.Length * (count == 1 ? 0.5f : (float)i / (count - 1))) / TrackSteps));

        (Vector3 Point, Vector2 Back, float Share) Station(float share)
        {
            var (point, back) = curve.At(float.Lerp(start, end, share));
            // A side of 1 lies on the back, 0 on the spine and -1 on the belly, as the offset is
            // the body's radius times the side. The added Z is 0, so the point keeps the radius.
            return (point + new Vector3(back * point.Z * Spline.Blend(sides, share), 0), back, share);
        }
    }

    private static XElement Guide(XElement element)
    {
        if (element.Text("along") is { } id)
        {
            return element.Document!.Descendants().FirstOrDefault(other => other.Text("id") == id)
                ?? throw element.Fault($"nothing has the id '{id}'");
        }

        // The search starts at the element itself and goes outwards, so the nearest "points" wins.
        return element.AncestorsAndSelf().FirstOrDefault(other => other.Text("points") is not null)
            ?? throw element.Fault("needs 'points', 'along' or a tube around it");
    }

    private static Outline Traced(XElement element, string data)
    {
        // Trace copies the points out, so the path can be disposed on return.
        using var path = SKPath.ParseSvgPathData(data) ?? throw element.Fault("'d' is not an SVG path");
        return Outline.Trace(path);
    }

    private static Outline Stroke(XElement element)
    {
        var samples = Spline.Read(element, closed: false).Samples;
        var widths = element.Numbers("width") ?? [4];
        // A single width becomes a tapered profile: 10 gives 3.5, 9, 10, 9, 3.5. Two or more are
        // used as written, so "10 10" keeps an even line.
        if (widths is [var width])
            widths = [width * 0.35f, width * 0.9f, width, width * 0.9f, width * 0.35f];
        var last = samples.Length - 1f;
        // Tube wants radii, hence the half; any radius given in "points" is overwritten.
        return Outline.Tube([.. samples.Select((point, i) => point with { Z = Spline.Blend(widths, i / last) / 2 })]);
    }

    /// <summary>
    /// Widths are shares of the body's radius at each station: 0.6 where the radius is 20 gives 12,
    /// so the band thins with the body.
    /// </summary>
    private static Outline Band(XElement element)
    {
        var widths = element.Numbers("width") ?? [0.6f];
        var stops = Stations(element, 70, side: -1);
        return Outline.Tube([.. stops.Select(stop => stop.Point with { Z = stop.Point.Z * Spline.Blend(widths, stop.Share) })]);
    }

    /// <summary>A sunflower spiral spreads spots evenly without their touching; the largest lie in the middle.</summary>
    private static Outline Spots(XElement element)
    {
        const float GoldenAngle = 2.399963f;
        var count = (int)(element.Number("count") ?? 7);
        var (radius, seed) = (element.Number("radius") ?? 6, element.Number("seed") ?? 0);
        return Outline.Join(Enumerable.Range(0, count).Select(i =>
        {
            // The 0.3 keeps the first spot off the exact centre and the last within the rim: of 7
            // spots the first lies at 0.21 of the size and the last at 0.95.
            var reach = MathF.Sqrt((i + 0.3f) / count);
            // The sine varies each size by up to 18% of the radius. It depends only on index and
            // seed, so a sheet draws the same on each build.
            var size = radius * (1.15f - 0.6f * reach + 0.18f * MathF.Sin(i * 5 + seed));
            var centre = element.Pair("size") * reach * Outline.Direction(i * GoldenAngle + seed);
            return Outline.Oval(centre, new(size * 1.15f, size * 0.9f));
        })).Transform(Placement(element));
    }
}
