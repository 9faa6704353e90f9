/*
 * Builds the polygon areas that the drawing code paints and turns them into Skia paths. The static
 * factories give ovals, chains of capsules, spikes and traced paths; Transform and Join return new
 * outlines, and ToPath comes last. Only ToPath evens out the winding, so polygons may run either
 * way until then.
 */
using SkiaSharp;

namespace Workbench.Art.Animals;

/// <summary>
/// An area made of overlapping polygons. They are never united: all wind the same way, and the ink is drawn under the fill,
/// which hides the inner edges and cannot fail as path arithmetic does on near-tangent curves.
/// </summary>
internal sealed record Outline(IReadOnlyList<Vector2[]> Polygons)
{
    private const int ArcSteps = 20;

    public static Outline Oval(Vector2 centre, Vector2 radii) =>
        new([[.. Enumerable.Range(0, 64).Select(i => centre + radii * Direction(i * MathF.Tau / 64))]]);

    /// <summary>
    /// Links each disc (radius in Z) to the next, so n discs give n - 1 capsules and a lone disc
    /// gives an empty outline.
    /// </summary>
    public static Outline Tube(IReadOnlyList<Vector3> discs) => new([.. discs.Zip(discs.Skip(1), Capsule)]);

    /// <summary>The curved spike: a tooth, claw, horn, stripe or leaf. A positive bend hooks the point clockwise.</summary>
    public static Outline Spike(Vector2 root, Vector2 point, float width, float bend, float blunt)
    {
        const int Steps = 16;
        var axis = point - root;
        // Control point of a quadratic curve: from 0,0 to 10,0 a bend of 0.5 puts it at 5,-5. Root
        // and point must differ, or Normalize below yields NaN.
        var bow = (root + point) / 2 + new Vector2(axis.Y, -axis.X) * bend;
        List<Vector2> left = [], right = [];
        for (var i = 0; i <= Steps; i++)
        {
            // The sine packs samples towards the point, where the width falls fastest: halfway
            // through the steps t is already 0.71.
            var t = MathF.Sin(i * MathF.PI / 2 / Steps);
            var (near, far) = (Vector2.Lerp(root, bow, t), Vector2.Lerp(bow, point, t));
            var heading = Vector2.Normalize(far - near);
            // Half the width at the root, falling to 0 at the point. A larger blunt raises the
            // first exponent and lowers the second, which holds the width for longer.
            var girth = width / 2 * MathF.Pow(Math.Max(0, 1 - MathF.Pow(t, 1.35f + blunt * 2)), 1 - blunt * 0.55f);
            left.Add(Vector2.Lerp(near, far, t) + new Vector2(heading.Y, -heading.X) * girth);
            right.Add(Vector2.Lerp(near, far, t) - new Vector2(heading.Y, -heading.X) * girth);
        }

        var (across, heel) = (left[0] - root, Vector2.Normalize(root - bow) * width * 0.22f);
        // Half an ellipse closes the root from the right side back to the left. Its two ends are
        // left out because right[0] and left[0] already stand there.
        var rounding = Enumerable.Range(1, 7).Select(i => Direction(i * MathF.PI / 8));
        right.Reverse();
        return new([[.. left, .. right, .. rounding.Select(turn => root - across * turn.X + heel * turn.Y)]]);
    }

    public static Outline Trace(SKPath path)
    {
        using var measure = new SKPathMeasure(path, forceClosed: true);
        List<Vector2[]> polygons = [];
        do
        {
            var steps = Math.Max(48, (int)measure.Length);
            // The end of a closed contour is its start, so the fraction stops short of 1.
            var points = Enumerable.Range(0, steps).Select(i => measure.GetPosition(measure.Length * i / steps));
            // Copied to an array at once, because the lazy points read whichever contour measure
            // stands on, and NextContour moves it.
            polygons.Add([.. points.Select(point => new Vector2(point.X, point.Y))]);
        }
        while (measure.NextContour());
        return new(polygons);
    }

    public static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public static Outline Join(IEnumerable<Outline> outlines) => new([.. outlines.SelectMany(outline => outline.Polygons)]);

    public Outline Transform(Matrix3x2 matrix) =>
        new([.. Polygons.Select(polygon => Array.ConvertAll(polygon, point => Vector2.Transform(point, matrix)))]);

    /// <summary>Each polygon moves by the drift times its own thickness, so a shadow narrows with its tail.</summary>
    public SKPath ToPath(Vector2 drift = default)
    {
        using var builder = new SKPathBuilder();
        foreach (var polygon in Polygons)
        {
            float area = 0, perimeter = 1e-4f;
            for (var i = 0; i < polygon.Length; i++)
            {
                var (a, b) = (polygon[i] - polygon[0], polygon[(i + 1) % polygon.Length] - polygon[0]);
                area += a.X * b.Y - a.Y * b.X;
                perimeter += Vector2.Distance(a, b);
            }

            // The area is twice the true one, so a circle of radius 10 moves by about 10 drifts
            // and a long strip by about its width.
            var shift = drift * Math.Abs(area) / perimeter;
            var points = Array.ConvertAll(polygon, point => new SKPoint(point.X + shift.X, point.Y + shift.Y));
            // A mirroring transform flips the winding. Left so, polygons that overlap could cancel
            // out and leave a hole.
            if (area < 0)
                Array.Reverse(points);
            builder.AddPoly(points, close: true);
        }

        return builder.Detach();
    }

    private static Vector2[] Capsule(Vector3 from, Vector3 to)
    {
        var step = Spline.Flat(to - from);
        var heading = MathF.Atan2(step.Y, step.X);
        // Angle from the heading to where the common tangent touches: 90 degrees for equal radii,
        // less when the first disc is larger. The clamp covers a disc inside the other, where one
        // arc shrinks to a point and the other goes full circle.
        var spread = MathF.Acos(Math.Clamp((from.Z - to.Z) / Math.Max(step.Length(), 1e-4f), -1, 1));
        return [.. Arc(to, heading - spread, 2 * spread), .. Arc(from, heading + spread, MathF.Tau - 2 * spread)];

        static IEnumerable<Vector2> Arc(Vector3 disc, float start, float sweep) => Enumerable.Range(0, ArcSteps + 1)
            .Select(i => Spline.Flat(disc) + Math.Max(disc.Z, 0.05f) * Direction(start + sweep * i / ArcSteps));
    }
}
