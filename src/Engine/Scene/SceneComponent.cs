namespace Engine;

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. An exception in any of the steps below is logged and the game goes on.
/// </summary>
public abstract class SceneComponent : EngineObject
{
    private bool isEnabled = true;
    private bool hasWoken;

    public SceneObject Owner { get; internal set; } = null!;

    public override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    /// <summary>A disabled component takes no steps, but its sequences go on.</summary>
    [Stored("enabled")]
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
                return;

            isEnabled = value;
            FollowOwner();
        }
    }

    /// <summary>Enabled, on a live object.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The <see cref="Stepper"/> lists that hold this component.</summary>
    internal Steps Listed { get; set; }

    /// <summary>Raised to end every sequence started so far.</summary>
    internal int SequenceGeneration { get; private set; }

    /// <summary>Runs a routine up to its first wait, then on until it ends, is stopped, or the object is no longer live.</summary>
    public Sequence Run(IEnumerator<Wait> routine) => Sequences.Start(this, routine);

    /// <summary>Calls back once after some seconds of game time.</summary>
    public Sequence RunAfter(float seconds, Action action) => Run(CallAfter(seconds, action));

    public void StopSequences() => SequenceGeneration++;

    /// <summary>
    /// Brings the lifecycle in line with the owner. Safe to repeat, and to re-enter from the steps that it calls.
    /// </summary>
    internal void FollowOwner()
    {
        var isLive = Owner.IsLive && !IsDestroyed;
        if (!isLive)
        {
            StopSequences();
        }
        else if (!hasWoken)
        {
            hasWoken = true;
            Notify(LifeEvent.Wake);
        }

        var shouldRun = Owner.IsLive && !IsDestroyed && isEnabled;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Stepper.Enlist(this);
        Notify(shouldRun ? LifeEvent.Enable : LifeEvent.Disable);
    }

    internal void Notify(LifeEvent moment)
    {
        try
        {
            switch (moment)
            {
                case LifeEvent.Wake: Wake(); break;
                case LifeEvent.Enable: Enable(); break;
                case LifeEvent.Start: Start(); break;
                case LifeEvent.FixedStep: FixedStep(); break;
                case LifeEvent.Step: Step(); break;
                case LifeEvent.LateStep: LateStep(); break;
                case LifeEvent.AncestorsChanged when IsRunning: AncestorsChanged(); break;
                case LifeEvent.Pause or LifeEvent.Resume: Pause(moment == LifeEvent.Pause); break;
                case LifeEvent.Quit: Quitting(); break;
                case LifeEvent.Disable: Disable(); break;
                case LifeEvent.Destroy: Destroyed(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Once, when the object first becomes live, enabled or not. Parents wake before their children.</summary>
    protected virtual void Wake() { }

    /// <summary>Whenever the component begins to run.</summary>
    protected virtual void Enable() { }

    /// <summary>Once, before the first step.</summary>
    protected virtual void Start() { }

    /// <summary>Fifty times a second of game time.</summary>
    protected virtual void FixedStep() { }

    protected virtual void Step() { }

    /// <summary>Every frame, after all steps, sequences and tweens.</summary>
    protected virtual void LateStep() { }

    /// <summary>The object, or one above it, got a new parent.</summary>
    protected virtual void AncestorsChanged() { }

    /// <summary>The window was minimised or came back.</summary>
    protected virtual void Pause(bool isPaused) { }

    protected virtual void Quitting() { }

    /// <summary>Whenever the component ceases to run.</summary>
    protected virtual void Disable() { }

    /// <summary>Once, if the component ever woke.</summary>
    protected virtual void Destroyed() { }

    private protected override void TearDown()
    {
        FollowOwner();
        if (hasWoken)
            Notify(LifeEvent.Destroy);
        Owner.Remove(this);
    }

    private static IEnumerator<Wait> CallAfter(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
