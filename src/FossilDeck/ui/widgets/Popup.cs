/// <summary>A popup inside a screen: it springs open when shown and shrinks away, deaf to input, when hidden.</summary>
public sealed class Popup : SceneComponent
{
    private const string TweenId = "popup";

    /// <summary>Shown and not on its way out.</summary>
    public bool IsOpen => Owner.IsActive && Group.IsInteractive;

    private VisualGroup Group => Owner.Require<VisualGroup>();

    public void Show()
    {
        Owner.IsActive = Group.IsInteractive = true;
        Tweens.Restart(Owner, TweenId);
    }

    public void Hide()
    {
        if (!IsOpen)
            return;

        Group.IsInteractive = false;
        Tweens.Reverse(Owner, TweenId);
    }

    public void HideAtOnce() => Owner.IsActive = false;

    protected override void Wake() => Owner.Require<TweenPlayer>().Rewound += HideAtOnce;
}
