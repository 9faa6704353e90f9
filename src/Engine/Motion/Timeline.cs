namespace Engine;

/// <summary>
/// The animation controller: plays one of its clips at a time, in game time, chosen by a trigger and by whole-number
/// parameters. Whatever any of its clips animates goes back to the asset's value when another clip begins.
/// </summary>
public sealed class Timeline : SceneComponent, IChecksContent
{
    private readonly Dictionary<string, int> parameters = [];
    private float time;
    private long beganIn;

    [Stored] public List<Clip> Clips { get; private set; } = [];

    /// <summary>The id of the clip that plays whenever the object becomes live.</summary>
    [Stored] public string? Initial { get; set; }

    [Stored] public float Speed { get; set; } = 1;

    public Clip? Current { get; private set; }

    public void SetParameter(string name, int value) => parameters[name] = value;

    /// <summary>Begins the first clip that has this trigger and whose condition holds.</summary>
    public void Trigger(string trigger)
    {
        foreach (var clip in Clips)
        {
            if (clip.Trigger == trigger && (clip.When is null || parameters.GetValueOrDefault(clip.When) == clip.Is))
            {
                Begin(clip);
                return;
            }
        }

        Log.Error($"{Owner.Path} has no clip for the trigger \"{trigger}\".");
    }

    void IChecksContent.Check(SceneObject? owner)
    {
        if (Clips.Select(clip => clip.Next).Append(Initial).FirstOrDefault(id => id is not null && Named(id) is null) is { } missing)
            throw new FormatException($"there is no clip \"{missing}\".");
    }

    protected override void Enable() => Begin(Named(Initial));

    protected override void Step()
    {
        if (Current is not { } clip || beganIn == Clock.Frame)
            return;

        var before = time;
        time += Clock.Delta * Speed;
        clip.Show(before, time);
        if (time >= clip.Length && Named(clip.Next) is { } next)
            Begin(next);
    }

    private Clip? Named(string? id)
    {
        foreach (var clip in Clips)
        {
            if (id is not null && clip.Id == id)
                return clip;
        }

        return null;
    }

    private void Begin(Clip? clip)
    {
        if (clip is not { KeepsPose: true })
        {
            foreach (var other in Clips)
                other.Restore();
        }

        Current = clip;
        time = 0;
        beganIn = Clock.Frame;
        clip?.Show(float.NegativeInfinity, 0);
    }
}
