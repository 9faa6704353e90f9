namespace Engine;

/// <summary>
/// One trait of one object through a clip. It leaves the trait alone before its first key and after its last, so that
/// several tracks, and code, can take turns at one trait.
/// </summary>
public sealed class Track : IChecksContent
{
    private bool hasMoved;

    [Stored] public SceneObject? Target { get; set; }

    [Stored] public Trait Trait { get; set; }

    /// <summary>"time: value" or "time ease: value", separated by ";". The ease paces the way to its key.</summary>
    [Stored] public string Keys { get; set; } = "";

    /// <summary>Added to the time of every key.</summary>
    [Stored] public float Delay { get; set; }

    /// <summary>The values are added to the asset's own.</summary>
    [Stored("relative")] public bool IsRelative { get; set; }

    internal float End => Parsed[^1].Time;

    [Stored] private Vector4 Rest { get; set; }

    private Key[] Parsed => field ??= Array.ConvertAll(
        Keys.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), ParseKey);

    void IChecksContent.Check(SceneObject? owner)
    {
        Trait.CheckOn(Target ?? throw new FormatException("a track needs a target."));
        Rest = Trait.Get(Target);
        if (Parsed.Length == 0 || Parsed.Zip(Parsed.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new FormatException("a track needs keys, in the order of time.");
    }

    internal void Show(float before, float time)
    {
        var keys = Parsed;
        if (time < keys[0].Time || before >= End || !Target.Exists())
            return;

        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            // A switch takes every key that was passed, so that switching off and on within one frame restarts an effect.
            if (Trait.IsSwitch() && keys[next].Time > before)
                Apply(keys[next].Value);
            next++;
        }

        if (Trait.IsSwitch())
            return;

        Apply(next == keys.Length ? keys[^1].Value : Between(keys[next - 1], keys[next], time));
    }

    internal void Restore()
    {
        if (hasMoved && Target.Exists())
            Trait.Set(Target, Rest);
        hasMoved = false;
    }

    private static Vector4 Between(Key from, Key to, float time) =>
        Vector4.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));

    private void Apply(Vector4 value)
    {
        hasMoved = true;
        Trait.Set(Target!, IsRelative ? Rest + value : value);
    }

    private Key ParseKey(string text)
    {
        var ease = Ease.Linear;
        if (text.Split(':') is not [var head, var value]
            || head.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not { Length: 1 or 2 } words
            || (words.Length == 2 && !Enum.TryParse(words[1], ignoreCase: true, out ease)))
            throw new FormatException($"\"{text}\" should be \"time: value\" or \"time ease: value\".");

        return new Key(ValueReader.Numbers(words[0], 1)[0] + Delay, ease, Trait.Parse(value));
    }

    private readonly record struct Key(float Time, Ease Ease, Vector4 Value);
}
