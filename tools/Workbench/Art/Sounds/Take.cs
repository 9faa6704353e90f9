namespace Workbench.Art.Sounds;

/// <summary>How a recipe is played this time: when, how high, how slowly and how loud.</summary>
internal readonly record struct Take(Random Random, double Start = 0, double Pitch = 1, double Stretch = 1, double Gain = 1)
{
    /// <summary>Seeded by the clip's name, so that every build gives the same bytes and no two clips the same noise.</summary>
    public static Take For(string name) => new(new Random(name.Aggregate(17, (seed, letter) => unchecked(seed * 31 + letter))));

    /// <summary>A random amount from -1 to 1.</summary>
    public double Stray() => Random.NextDouble() * 2 - 1;
}
