/// <summary>
/// An effect: it lives for a while in game time or real time, then hides, at once or when its particles have died.
/// </summary>
public class FxBase : SceneComponent
{
    private const float Endless = -1;

    [Stored] public int layerMask;

    /// <summary>In seconds; -1 for no end.</summary>
    [Stored] public float lifeTime = Endless;
    protected float lifeTimer;
    protected float lifeTimerRealTime;

    /// <summary>Hide by ceasing to emit, <see cref="delayHideTime"/> late, and waiting for the particles to die.</summary>
    [Stored] public bool needDelayHide;
    [Stored] public float delayHideTime;
    protected bool haveParticleSystems;
    protected float maxFxLifeTime;
    protected ParticleEmitter[] particleSystems = [];

    /// <summary>Count, and move the particles, in real time. Lasts for one spawn only.</summary>
    [Stored] public bool isRealTime;
    private float _deltaTime;
    private float _timeAtLastFrame;

    /// <summary>When a delayed hide in real time began; 0 while none has.</summary>
    private float _hideTimeAtLastFrame;

    /// <summary>Call <see cref="onDelay"/> once, <see cref="delayActionTime"/> after the spawn.</summary>
    [Stored] public bool delayAction;
    [Stored] public float delayActionTime;
    protected float delayActionTimer;
    public Action? onDelay;
    protected bool delayActionIsExcuted;

    /// <summary>Call <see cref="onHide"/> when hidden.</summary>
    [Stored] public bool hideAction;
    public Action? onHide;

    public int loaderId { get; set; }

    private static float Now => (float)Clock.RealTime;

    /// <param name="param">The world position.</param>
    public virtual void OnSpawn(object[] param)
    {
        lifeTimerRealTime = Now;
        _timeAtLastFrame = Now;
        _hideTimeAtLastFrame = 0;
        if (delayAction)
            (delayActionIsExcuted, delayActionTimer) = (false, delayActionTime);
        BeginUnder(FxManager.Get().fxRoot);
        Owner.WorldPosition = (Vector3)param[0];
        OnSpawn();
    }

    public virtual void OnSpawn() => SetEmitting(true);

    public virtual void OnHide(bool isDespawnToPool) => Run(OnHideDelay(isDespawnToPool));

    public virtual void OnHideImmediate(bool isDespawnToPool)
    {
        isRealTime = false;
        FxManager.Get().RemoveFx(this, isDespawnToPool, EntityType.Fx);
        if (hideAction)
            onHide?.Invoke();
    }

    public virtual void OnUpdate()
    {
        if (lifeTime == Endless)
            return;

        if (delayAction && !delayActionIsExcuted
            && (isRealTime ? Now - lifeTimerRealTime >= delayActionTime : (delayActionTimer -= Clock.Delta) <= 0))
        {
            delayActionIsExcuted = true;
            onDelay?.Invoke();
        }

        if (isRealTime ? Now - lifeTimerRealTime >= lifeTime && _hideTimeAtLastFrame == 0 : lifeTimer <= 0)
            OnHide(true);
        else if (!isRealTime)
            lifeTimer -= Clock.Delta;
    }

    /// <summary>Starts the lifetime afresh, at the middle of a parent.</summary>
    protected void BeginUnder(SceneObject parent)
    {
        lifeTimer = lifeTime;
        MyTools.AddChild_ClearAll(Owner, parent, true);
    }

    protected override void Wake()
    {
        if (!needDelayHide)
            return;

        particleSystems = [.. Owner.GetAllBelow<ParticleEmitter>()];
        haveParticleSystems = particleSystems.Length > 0;
        maxFxLifeTime = haveParticleSystems ? particleSystems.Max(emitter => emitter.Lifetime) : 0;
    }

    protected sealed override void Step()
    {
        OnUpdate();
        if (!isRealTime)
            return;

        (_deltaTime, _timeAtLastFrame) = (Now - _timeAtLastFrame, Now);

        // The emitters follow game time by themselves, so only the rest is made up here.
        foreach (var emitter in particleSystems)
            emitter.Advance(MathF.Max(_deltaTime - Clock.Delta, 0));
        if (_hideTimeAtLastFrame != 0 && Now - _hideTimeAtLastFrame >= delayHideTime + maxFxLifeTime)
            OnHideImmediate(true);
    }

    private IEnumerator<Wait> OnHideDelay(bool isDespawnToPool)
    {
        if (needDelayHide && isRealTime)
        {
            // The per-frame step finishes this hide.
            _hideTimeAtLastFrame = Now;
            SetEmitting(false);
            yield break;
        }

        if (needDelayHide)
        {
            if (delayHideTime > 0)
                yield return Wait.Seconds(delayHideTime);
            SetEmitting(false);
            yield return Wait.Seconds(maxFxLifeTime);
        }

        OnHideImmediate(isDespawnToPool);
    }

    private void SetEmitting(bool isEmitting)
    {
        foreach (var emitter in particleSystems)
            emitter.IsEmitting = isEmitting;
    }
}
