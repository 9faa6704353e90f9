namespace Engine;

/// <summary>
/// Moves one trait of an object to a value over game time, from wherever it stands when the delay is over. It plays
/// from the moment it is made, whether its object is active or not, and ends when the object is destroyed.
/// </summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly Vector4 goal;
    private readonly float duration;
    private Vector4? start;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private int rounds = 1;
    private bool goesBackAndForth;
    private bool takesShortestTurn;
    private Action? roundFinished;
    private Action? finished;

    /// <summary>Game time played, the delay included.</summary>
    private double elapsed;
    private int roundsReported;
    private float speed = 1;

    internal Tween(SceneObject target, Trait trait, Vector4 goal, float duration)
    {
        Target = target;
        Trait = trait;
        this.goal = goal;
        this.duration = MathF.Max(duration, 1e-4f);
    }

    public SceneObject Target { get; }

    public Trait Trait { get; }

    public bool IsPlaying { get; private set; }

    /// <summary>Raised when playing backwards has reached the start.</summary>
    internal Action? Rewound { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>The frame in which it was set going, whose time had already passed by then.</summary>
    private long PlayedIn { get; set; }

    private double Length => rounds == Forever ? double.PositiveInfinity : (double)duration * rounds;

    /// <summary>Tweens a trait of one number, or every number of <see cref="Trait.Scale"/> alike.</summary>
    public static Tween To(SceneObject target, Trait trait, float value, float seconds) =>
        To(target, trait, new Vector4(value), seconds);

    public static Tween To(SceneObject target, Trait trait, Vector3 value, float seconds) =>
        To(target, trait, value.AsVector4(), seconds);

    public static Tween To(SceneObject target, Trait trait, Vector4 value, float seconds) =>
        new Tween(target, trait, value, seconds).Play(1);

    /// <summary>Starts from this value, which the object takes at once.</summary>
    public Tween From(float value) => From(new Vector4(value));

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Vector4 value)
    {
        start = value;
        Trait.Set(Target, value);
        return this;
    }

    public Tween After(float seconds) => With(ref delay, seconds);

    /// <summary><see cref="Ease.OutQuad"/> unless this says otherwise.</summary>
    public Tween Eased(Ease pace) => With(ref ease, pace);

    /// <summary>
    /// Plays that many rounds in all, or <see cref="Forever"/>: each from the start, or every other one backwards.
    /// </summary>
    public Tween Repeat(int times, bool backAndForth = false) => With(ref rounds, times).With(ref goesBackAndForth, backAndForth);

    /// <summary>Turns towards an angle the short way round. Without this, 720 degrees are two full turns.</summary>
    public Tween ShortestTurn() => With(ref takesShortestTurn, true);

    /// <summary>Calls back once for every round, however long a frame is.</summary>
    public Tween OnRound(Action action) => With(ref roundFinished, action);

    public Tween OnDone(Action action) => With(ref finished, action);

    /// <summary>Stops where it is, without calling back.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Goes back to the start at once and plays, delay included.</summary>
    public void Restart()
    {
        (elapsed, roundsReported) = (0, 0);
        if (start is { } value)
            Trait.Set(Target, value);
        Play(1);
    }

    /// <summary>Plays from where it is back to its start, where it does not wait out the delay.</summary>
    public void Reverse(float pace = 1) => Play(-pace);

    internal void Advance(float time)
    {
        if (Target.IsDestroyed)
            IsPlaying = false;
        if (!IsPlaying || PlayedIn == Clock.Frame)
            return;

        elapsed += time * speed;
        if (speed > 0 && elapsed < delay)
            return;

        // The tolerance keeps a sum of frame times from falling a hair short of the end.
        var played = Math.Clamp(elapsed - delay + (speed > 0 ? 1e-6 : 0), 0, Length);
        Show(played);
        if (speed > 0)
        {
            Report(played);
        }
        else if (elapsed <= delay)
        {
            (elapsed, IsPlaying) = (0, false);
            Rewound?.Invoke();
        }
    }

    private Tween Play(float pace)
    {
        speed = pace;
        IsPlaying = true;
        PlayedIn = Clock.Frame;
        Tweens.Enlist(this);
        return this;
    }

    private void Show(double played)
    {
        var from = start ??= Trait.Get(Target);
        var round = played >= Length ? rounds - 1 : (int)(played / duration);
        var progress = (float)(played / duration - round);
        if (goesBackAndForth && round % 2 == 1)
            progress = 1 - progress;

        var to = takesShortestTurn ? new Vector4(from.X + Euler.ShortestTurn(from.X, goal.X)) : goal;
        Trait.Set(Target, Vector4.Lerp(from, to, ease.Apply(progress)));
    }

    private void Report(double played)
    {
        var isOver = played >= Length;
        var done = isOver ? rounds : (int)(played / duration);
        while (IsPlaying && roundFinished is not null && roundsReported < done)
        {
            // Counted first, or a callback that fails would be called again in every frame and the tween would never end.
            roundsReported++;
            roundFinished();
        }

        if (!isOver || !IsPlaying)
            return;

        (elapsed, IsPlaying) = (delay + Length, false);
        finished?.Invoke();
    }

    private Tween With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
