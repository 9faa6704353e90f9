using System.Globalization;

namespace Workbench.Art.Sounds;

/// <summary>Frequencies spread evenly over a layer's length, joined by glides that sound even to the ear.</summary>
internal sealed class Curve(double[] points)
{
    public static Curve Parse(string text) => new(Numbers(text));

    public static double[] Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => double.Parse(n, CultureInfo.InvariantCulture))];

    /// <param name="progress">From 0 to below 1.</param>
    public double At(double progress)
    {
        if (points.Length == 1)
            return points[0];

        var position = progress * (points.Length - 1);
        var index = (int)position;
        return points[index] * Math.Pow(points[index + 1] / points[index], position - index);
    }
}
