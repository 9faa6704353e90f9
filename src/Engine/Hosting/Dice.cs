namespace Engine;

/// <summary>The host's random source. Whatever is mere decoration uses a source of its own, to leave these draws alone.</summary>
public static class Dice
{
    private const int FractionSteps = 1 << 23;

    internal static Random Source { get; set; } = new();

    /// <summary>
    /// A whole number from <paramref name="min"/> to below <paramref name="limit"/>; <paramref name="min"/> when there is none.
    /// </summary>
    public static int Below(int min, int limit) => limit <= min ? min : Source.Next(min, limit);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Between(float min, float max) =>
        float.Lerp(min, max, Source.Next(0, FractionSteps + 1) / (float)FractionSteps);
}
