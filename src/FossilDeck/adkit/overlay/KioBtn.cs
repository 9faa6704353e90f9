using KioType;

/// <summary>Makes a control or a 3D object show a panel, ask for a placement or open the more-games page.</summary>
public sealed class KioBtn : SceneComponent
{
    /// <summary>The channel that the button is for; <see cref="Channel.NONE"/> means all.</summary>
    [Stored] public Channel channel;

    /// <summary>Whether the object stays active on other channels.</summary>
    [Stored] public bool isActive = true;
    [Stored] public BtnType btnType;
    [Stored] public UseType useType;
    [Stored] public string key = "";

    /// <summary>A second key, asked for in the callback of the first.</summary>
    [Stored] public string callBack = "";

    private bool IsForThisChannel => channel == Channel.NONE || channel == KioGlobal.GetChannel();

    protected override void Enable()
    {
        if (btnType == BtnType.ACCOMPANYING && IsForThisChannel)
            AskForPlacement();
    }

    protected override void Start()
    {
        if (!IsForThisChannel)
            Owner.IsActive = isActive;
        else if (useType == UseType.UI_BUTTON)
            (Owner.Get<Button>() ?? Owner.Add<Button>()).Clicked += Act;
    }

    protected override void Step()
    {
        if (useType == UseType.COLLISION && Input.WasPointerPressed && Camera.Main is { } camera
            && RayBox.FirstHitBy(camera.RayThrough(Input.PressedAt))?.Owner == Owner)
            Act();
    }

    private void Act()
    {
        switch (btnType)
        {
            case BtnType.AGE: Scenes.Find(KioTools.ObjectName)?.Send(nameof(KioTools.ShowAgeAppropriateTips)); break;
            case BtnType.PRIVACY: Scenes.Find(KioTools.ObjectName)?.Send(nameof(KioTools.ShowPrivacyPolicy)); break;
            case BtnType.AD_CLICK_EVENT: AskForPlacement(); break;
            case BtnType.MORE_GAME: KioGlobal.MoreGame(); break;
        }
    }

    private void AskForPlacement() => KioGlobal.StartAds().CallAds(key, () =>
    {
        if (callBack.Length > 0)
            KioGlobal.StartAds().CallAds(callBack);
    });
}
