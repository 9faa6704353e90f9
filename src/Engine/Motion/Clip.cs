namespace Engine;

/// <summary>One animation of a <see cref="Timeline"/>. When it is over, its last pose stays.</summary>
public sealed class Clip
{
    [Stored] public string? Id { get; set; }

    [Stored] public string? Trigger { get; set; }

    /// <summary>The parameter that must have the value <see cref="Is"/> for the trigger to choose this clip.</summary>
    [Stored] public string? When { get; set; }

    [Stored] public int Is { get; set; }

    /// <summary>The clip that follows; its own id makes a loop.</summary>
    [Stored] public string? Next { get; set; }

    /// <summary>Begins on top of the pose that the clip before left.</summary>
    [Stored("keep")] public bool KeepsPose { get; set; }

    [Stored] public List<Track> Tracks { get; private set; } = [];

    /// <summary>The time of its last key.</summary>
    public float Length => field > 0 || Tracks.Count == 0 ? field : field = Tracks.Max(track => track.End);

    internal void Show(float before, float time)
    {
        foreach (var track in Tracks)
            track.Show(before, time);
    }

    internal void Restore()
    {
        foreach (var track in Tracks)
            track.Restore();
    }
}
