using System.Xml.Linq;

namespace Workbench.Art.Animals;

/// <summary>A smooth curve through a few points, each with a radius (kept in Z).</summary>
internal sealed class Spline
{
    private const int Steps = 14;

    private readonly float[] distances;

    public Spline(Vector3[] samples)
    {
        Samples = samples;
        distances = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++)
            distances[i] = distances[i - 1] + Flat(samples[i] - samples[i - 1]).Length();
    }

    public Vector3[] Samples { get; }

    public float Length => distances[^1];

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>Reads points such as "0,0 40,10,8 80,0!", where the mark makes a corner.</summary>
    public static Spline Read(XElement element, bool closed)
    {
        var words = SheetElement.Words(element.Required("points"));
        if (words.Length < 2)
            throw element.Fault("a curve needs two points or more");

        var points = Array.ConvertAll(words, word => element.Parse(word.TrimEnd('!')) switch
        {
            [var x, var y] => new Vector3(x, y, 0),
            [var x, var y, var radius] => new Vector3(x, y, radius),
            _ => throw element.Fault($"'{word}' is not x,y or x,y,radius"),
        });

        List<Vector3> samples = [points[0]];
        for (var i = 0; i < (closed ? points.Length : points.Length - 1); i++)
        {
            var (start, end) = (points[i], points[Wrap(i + 1)]);
            var reach = Flat(end - start).Length() * 0.36f;
            var (first, second) = (start + Heading(i) * reach, end - Heading(Wrap(i + 1)) * reach);
            for (var step = 1; step <= Steps; step++)
            {
                var (t, u) = ((float)step / Steps, 1 - (float)step / Steps);
                samples.Add(u * u * u * start + 3 * u * u * t * first + 3 * u * t * t * second + t * t * t * end);
            }
        }

        return new([.. samples]);

        int Wrap(int i) => closed ? (i + points.Length) % points.Length : Math.Clamp(i, 0, points.Length - 1);

        // Averaging unit directions keeps unevenly spaced points from overshooting.
        Vector3 Heading(int i) => words[i].EndsWith('!')
            ? Vector3.Zero
            : Unit(Unit(points[i] - points[Wrap(i - 1)]) + Unit(points[Wrap(i + 1)] - points[i]));

        static Vector3 Unit(Vector3 step) => Flat(step).Length() is > 1e-4f and var length ? step / length : Vector3.Zero;
    }

    /// <summary>Reads a list of numbers as a profile: evenly spread over 0 to 1 and blended between.</summary>
    public static float Blend(float[] profile, float share)
    {
        var place = Math.Clamp(share, 0, 1) * (profile.Length - 1);
        return float.Lerp(profile[(int)place], profile[Math.Min((int)place + 1, profile.Length - 1)], place % 1);
    }

    /// <summary>How far along the curve its n-th point lies, counting from 0; fractions fall between points.</summary>
    public float DistanceTo(float point) => Blend(distances, point * Steps / (distances.Length - 1));

    /// <summary>Which sample lies at a distance along the curve; fractions fall between samples.</summary>
    public float SampleAt(float distance)
    {
        var found = Array.BinarySearch(distances, distance);
        var i = Math.Clamp(found < 0 ? ~found : found, 1, distances.Length - 1);
        return i - 1 + Math.Clamp((distance - distances[i - 1]) / Math.Max(distances[i] - distances[i - 1], 1e-4f), 0, 1);
    }

    /// <summary>The place at a distance along the curve, and the direction of its back: up, for a curve running right.</summary>
    public (Vector3 Point, Vector2 Back) At(float distance)
    {
        var sample = SampleAt(distance);
        var i = Math.Min((int)sample, Samples.Length - 2);
        var heading = Vector2.Lerp(Heading(i), Heading(i + 1), sample - i);
        var back = heading == Vector2.Zero ? -Vector2.UnitY : Vector2.Normalize(new(heading.Y, -heading.X));
        return (Vector3.Lerp(Samples[i], Samples[i + 1], sample - i), back);

        Vector2 Heading(int at) => Flat(Samples[Math.Min(at + 1, Samples.Length - 1)] - Samples[Math.Max(at - 1, 0)]);
    }
}
