/// <summary>
/// The lifecycle of every screen. A screen finds its children when it wakes, fills itself in <see cref="OnInit"/> at
/// every opening, and waits in the pool, hidden but active, between openings.
/// </summary>
public partial class BaseView : SceneComponent
{
    protected BaseViewAction? _ViewAction;
    protected Canvas? canvas;
    protected VisualGroup canvasGroup = null!;

    /// <summary>The id of the tweens that open the screen and, played backwards, close it.</summary>
    [Stored] public string tweenId = "";
    protected TweenPlayer? tween;

    /// <summary>While the closing animation runs: whether the screen goes into the pool afterwards.</summary>
    private bool? closingIntoPool;

    public int LoaderId { get; private set; }

    /// <summary>Runs after every close.</summary>
    public Action? OnCloseAction { get; set; }

    public bool isShowing { get; private set; }

    /// <summary>A close has begun or is done.</summary>
    public bool isDestroy { get; private set; }

    public virtual void OnPreCreateView(int loaderId)
    {
        LoaderId = loaderId;
        ViewBind();
        tween = Owner.GetBelow<TweenPlayer>();
        (isShowing, isDestroy) = (true, false);
        canvas = Owner.Get<Canvas>();
        canvas?.Camera = UIManager.Get().UICamera;
        canvasGroup = Owner.Require<VisualGroup>();
    }

    public virtual void OnCreateView(int loaderId)
    {
        OnPreCreateView(loaderId);
        OnInit();
        RestartOpening();
    }

    /// <summary>Where a screen calls <see cref="RegisterAction"/>.</summary>
    public virtual void ViewBind()
    {
    }

    public virtual void OnInit()
    {
    }

    public virtual void OnReOpen()
    {
        // Another instance of this screen may have been opened since this one last was.
        _ViewAction?.ViewComponent = this;
        OnInit();
        isDestroy = false;
        tween?.ClearListeners();
        RestartOpening();
    }

    /// <summary>Where a screen stops its timers and sequences.</summary>
    public virtual void OnClose()
    {
    }

    public virtual IEnumerator<Wait> OnDelayInit()
    {
        yield return Wait.NextFrame;
    }

    /// <summary>Closes into the pool at once and in silence.</summary>
    public virtual void PreDestroy()
    {
        OnClose();
        DestroyEvent(true);
    }

    /// <summary>Closes the screen once its opening has run backwards. Until then it swallows input without acting on it.</summary>
    public virtual void Destroy(bool isPushInPool, bool requaireCloseSfx)
    {
        if (isDestroy)
            return;

        isDestroy = true;
        OnClose();
        canvasGroup.IsInteractive = false;
        // Only a tween of the id is played backwards, so only such a tween can announce the end of the close.
        if (tween is { AnnouncesRewind: true } && tween.Id == tweenId)
        {
            closingIntoPool = isPushInPool;
            tween.Rewound += FinishClosing;
            Tweens.Reverse(Owner, tweenId);
            Run(FinishIfStopped(tween));
        }
        else
        {
            DestroyEvent(isPushInPool);
        }

        if (requaireCloseSfx)
            SoundManager.Get().PlaySound(Audio_Type_Enum.Audio_Type_Click);
    }

    public virtual void DestroyImmediate() => DestroyEvent(false);

    public virtual void DestroyEvent(bool isPushInPool)
    {
        closingIntoPool = null;
        UIManager.Get().RemoveView(this, isPushInPool);
        OnCloseAction?.Invoke();
    }

    public virtual void OnReShow() => RestartOpening();

    public virtual void OnHide()
    {
        tween?.ClearListeners();
        Tweens.Reverse(Owner, tweenId);
    }

    public virtual void ShowView()
    {
        isShowing = true;
        SetVisible(true);
    }

    public virtual void CloseView()
    {
        isShowing = false;
        SetVisible(false);
    }

    /// <summary>Hides the screen, which still receives notifications.</summary>
    public virtual void HideView() => SetVisible(false);

    /// <summary>Binds the mediator whose class has that name to this screen.</summary>
    public void RegisterAction(string actionName) =>
        _ViewAction = UIManager.Get().UIViewActionRegister.RegisterViewComponent(actionName, this);

    internal void FinishClosing()
    {
        if (closingIntoPool is { } isPushInPool)
            DestroyEvent(isPushInPool);
    }

    /// <summary>A tween that stops without reaching its start never announces it, and the close would never end.</summary>
    private IEnumerator<Wait> FinishIfStopped(TweenPlayer closing)
    {
        while (closingIntoPool is not null && closing.IsPlaying)
            yield return Wait.NextFrame;

        FinishClosing();
    }

    private void RestartOpening()
    {
        if (tweenId.Length > 0)
            Tweens.Restart(Owner, tweenId);
    }

    private void SetVisible(bool isVisible)
    {
        // Stopping the fade below would leave a closing screen on the canvas for good.
        if (closingIntoPool is not null)
            return;

        // An opening that still fades the screen in would undo this.
        Tweens.Stop(Owner, Trait.Opacity);
        canvasGroup.Opacity = isVisible ? 1 : 0;
        canvasGroup.IsInteractive = isVisible;
        canvasGroup.BlocksPointer = isVisible;
        IsEnabled = isVisible;
    }
}
