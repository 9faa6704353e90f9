/*
 * Keeps a count per name, where a name never added reads as zero; merging sums name by name, and
 * the text lists the names in sorted order.
 */
namespace Playtest;

/// <summary>How often things happened, by name.</summary>
public sealed class Tally
{
    public SortedDictionary<string, int> Counts { get; init; } = [];

    public int this[string what] => Counts.GetValueOrDefault(what);

    public void Add(string what, int times = 1) => Counts[what] = this[what] + times;

    public void Add(Tally other)
    {
        foreach (var (what, times) in other.Counts)
            Add(what, times);
    }

    public override string ToString() => string.Join('\n', Counts.Select(count => $"{count.Value,9} {count.Key}"));
}
