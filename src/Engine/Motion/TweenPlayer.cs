namespace Engine;

/// <summary>A tween of its own object, set up in an asset.</summary>
public sealed class TweenPlayer : SceneComponent, IChecksContent
{
    private Tween? tween;
    private Vector4 origin;

    public enum Cue
    {
        /// <summary>Whenever the object becomes live; and it stops when the object ceases to be.</summary>
        OnEnable,

        /// <summary>When the object first becomes live.</summary>
        Once,

        /// <summary>Only when code restarts it.</summary>
        Never,
    }

    /// <summary>Raised when playing backwards has reached the start, if <see cref="AnnouncesRewind"/>.</summary>
    public event Action? Rewound;

    /// <summary>Tweens that share an id are restarted and played backwards together.</summary>
    [Stored] public string Id { get; set; } = "";

    [Stored] public Trait Trait { get; set; }

    /// <summary>Either end may be left out, and is then the value that the asset gives the object.</summary>
    [Stored] public string? From { get; set; }

    /// <inheritdoc cref="From"/>
    [Stored] public string? To { get; set; }

    [Stored] public float Duration { get; set; } = 0.25f;

    [Stored] public float Delay { get; set; }

    [Stored] public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>-1 for no end.</summary>
    [Stored] public int Rounds { get; set; } = 1;

    [Stored] public bool BackAndForth { get; set; }

    [Stored] public Cue Play { get; set; }

    /// <summary>How much faster it plays backwards.</summary>
    [Stored] public float BackSpeed { get; set; } = 1;

    [Stored("rewinds")] public bool AnnouncesRewind { get; set; }

    public bool IsPlaying => tween?.IsPlaying ?? false;

    /// <summary>Noted when the asset is built, since a copy may be taken in mid-movement.</summary>
    [Stored] private Vector4? Rest { get; set; }

    public void Restart() => Prepared().From(origin).Restart();

    public void Reverse() => (tween ?? Prepared().From(origin)).Reverse(BackSpeed);

    public void Stop() => tween?.Stop();

    public void ClearListeners() => Rewound = null;

    void IChecksContent.Check(SceneObject? owner)
    {
        Trait.CheckOn(Owner);
        Rest = Trait.Get(Owner);
        if (ValueOf(From) == ValueOf(To))
            throw new FormatException("the tween starts where it ends.");
    }

    protected override void Wake()
    {
        if (Play == Cue.Once)
            Restart();
    }

    protected override void Enable()
    {
        if (Play == Cue.OnEnable)
            Restart();
    }

    protected override void Disable()
    {
        if (Play == Cue.OnEnable)
            Stop();
    }

    protected override void Destroyed() => Stop();

    private Vector4 ValueOf(string? text) => text is null ? Rest ??= Trait.Get(Owner) : Trait.Parse(text);

    private Tween Prepared()
    {
        if (tween is not null)
            return tween;

        origin = ValueOf(From);
        tween = new Tween(Owner, Trait, ValueOf(To), Duration).After(Delay).Eased(Ease).Repeat(Rounds, BackAndForth);
        if (AnnouncesRewind)
            tween.Rewound = () => Guarded.Raise(Rewound);
        return tween;
    }
}
