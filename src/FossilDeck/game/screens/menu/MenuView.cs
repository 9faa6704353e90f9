/*
 * Draws the hub from the player's data and opens the other screens from it. Wake finds the objects
 * and hooks the buttons, OnInit then fills everything once, and later MenuViewAction calls single
 * update methods as notifications come in. Button presses end in Open, some of them by way of
 * OpenPlace, which also sets forceOpen. UpdateRedPoint sets the dots and, once the tutorial is
 * done, uses that flag to open the daily panels whose dot is lit. Step runs apart from this and
 * only times the idle finger.
 */
using static UI_Type_Enum;

/// <summary>The hub: the player's hand, a button for every feature, and the way into the tutorial.</summary>
public sealed class MenuView : GameScreen
{
    private const float idleTime = 30;

    private SceneObject par = null!;
    private Picture head = null!;
    private Label nickname = null!;
    private Label coin = null!;
    private MenuHand hand = null!;
    private SceneObject lotterybtnredpoint = null!;
    private SceneObject signbtnredpoint = null!;
    private SceneObject limitcardpackagebtnredpoint = null!;
    private SceneObject cardpackagebtnredpoint = null!;
    private Button dailyrewardbtn = null!;
    private Button timelimitedbtn = null!;

    /// <summary>Points at the map's button when the player has done nothing for a while.</summary>
    private SceneObject finger = null!;
    /// <summary>
    /// The Clock.GameTime of the last touch, or of the opening of the menu if there was none since.
    /// </summary>
    private double idleTimer;

    /// <summary>The daily panels that have something to collect are to open by themselves at the next refresh.</summary>
    private bool forceOpen = true;

    public override void ViewBind() => RegisterAction(nameof(MenuViewAction));

    public override void OnInit()
    {
        par.IsActive = true;
        (head.Sprite, nickname.Text) = (Art.UI_Head[Data.Head], Data.NickName);
        UpdateCoin();
        UpdateCard();
        UpdateButton();
        UpdateRedPoint();
        ResumeTutorial();
        idleTimer = Clock.GameTime;
    }

    public override void OnClose() => par.IsActive = false;

    public void UpdateCoin() => coin.Text = Wallet.Format(Data.Coin);

    public void UpdateCard()
    {
        hand.Deal();
        // Tells the team and inventory screens that their switch tiles are out of date.
        // PrepareView clears its own flag once it has filled them again.
        Data.RefreshPrepareViewSwitchPopup = Data.RefreshCardInventoryViewSwitchPopup = true;
    }

    public void UpdateButton()
    {
        // The count matters only if the last reward was taken today. After a reward on an earlier
        // day the button shows whatever the count says; today it goes once the count reaches
        // DailyRewardVideos.
        dailyrewardbtn.Owner.IsActive =
            Data.DailyRewardTime != DataManager.Today || Data.DailyRewardTimes < DataManager.DailyRewardVideos;
        timelimitedbtn.Owner.IsActive = Data.IsGiftDue;
    }

    public void UpdateRedPoint()
    {
        lotterybtnredpoint.IsActive = Data.LotteryTimes > 0;
        signbtnredpoint.IsActive = Data.SignInRewardTime != DataManager.Today;
        // One package that is unlocked and not yet gained is enough to light the dot.
        limitcardpackagebtnredpoint.IsActive =
            Data.TimeLimitedPackageIsGained.Where((isGained, k) => !isGained && Data.IsPackageUnlocked(k)).Any();
        // Measured against the first pack's price alone; a balance equal to it lights the dot.
        cardpackagebtnredpoint.IsActive = Data.Coin >= Data.CardPackagePrice[0];

        // The dots must be set by now, because OpenDuePanels reads from them which panels are due.
        // Before the tutorial is done no panel opens by itself.
        if (Data.GuideIndex == GuideStep.OpenArena)
            Notify(UIEvent.ShowGuide);
        else if (Data.GuideIndex >= DataManager.GuideDone && forceOpen)
            OpenDuePanels();
    }

    public void OpenCardPackagePanel() => OpenPlace(E_CardPackage);

    public void OpenMapPanel() => OpenPlace(E_Map);

    public void OpenBattlePanel() => OpenPlace(E_Battle);

    public void OpenCardInventoryPanel() => OpenPlace(E_CardInventory);

    public void OpenStorePanel() => OpenPlace(E_Store);

    /// <summary>
    /// This and the other small panels use Open directly, so visiting them does not set forceOpen
    /// and the daily panels do not come up again because of it.
    /// </summary>
    public void OpenLotteryPanel() => Open(E_Lottery, "nat", "pat");

    public void OpenSignInPanel() => Open(E_SignIn, "nat", "pat");

    public void OpenDailyRewardPanel() => Open(E_DailyReward, "nat1");

    public void OpenTimeLimitedPackagePanel() => Open(E_TimeLimitedPackage, "nat1", "pat");

    public void OpenTimeLimitedGiftPanel() => Open(E_TimeLimitedGift, "nat1");

    public void Privacy() => Assets.Require<SceneObject>("template_ui_privacypanel").Copy();

    public void MoreGames() => AdManager.Get().MoreGames();

    protected override void Wake()
    {
        par = Child("bg/fx_par");
        head = Child<Picture>("top/namebase/namebar/head");
        nickname = Child<Label>("top/namebase/namebar/name");
        coin = Child<Label>("top/goldbar/gold");
        hand = new MenuHand(Owner, Child("mid/cards"), Child("mid/handle"), Child("mid/value"), Child("mid/empty"));

        // Hook returns the button it has wired, and the dot is looked up beneath that button's
        // object.
        lotterybtnredpoint = Child("redpoint", Hook("mid/lotterybtn", OpenLotteryPanel).Owner);
        signbtnredpoint = Child("redpoint", Hook("mid/signbtn", OpenSignInPanel).Owner);
        limitcardpackagebtnredpoint = Child("redpoint", Hook("mid/limitcardpackagebtn", OpenTimeLimitedPackagePanel).Owner);
        cardpackagebtnredpoint = Child("redpoint", Hook("bottom/cardpackagebtn", OpenCardPackagePanel).Owner);
        finger = Child("finger", Hook("bottom/mapbtn", OpenMapPanel).Owner);
        dailyrewardbtn = Hook("mid/dailyrewardbtn", OpenDailyRewardPanel);
        timelimitedbtn = Hook("mid/timelimitedbtn", OpenTimeLimitedGiftPanel);
        Hook("bottom/battlebtn", OpenBattlePanel);
        Hook("bottom/cardinventorybtn", OpenCardInventoryPanel);
        Hook("bottom/storebtn", OpenStorePanel);
        Hook("top/privacybtn", Click);
    }

    protected override void Step()
    {
        // Holding the pointer sets the timer to the present, so the check below fails in the same
        // frame and the finger stays hidden until a full idleTime has passed without a touch.
        if (Input.IsPointerHeld)
            (idleTimer, finger.IsActive) = (Clock.GameTime, false);
        if (Clock.GameTime - idleTimer >= idleTime)
            finger.IsActive = true;
    }

    private static void Open(UI_Type_Enum screen, params ReadOnlySpan<string> placements)
    {
        Advertise(placements);
        Click();
        Screens.CreateView(screen);
        // At this step the guide points to the arena, so it is taken down when the player goes
        // anywhere else. UpdateRedPoint asks for it again as long as the step lasts.
        if (Data.GuideIndex == GuideStep.OpenArena && screen != E_Battle)
            Notify(UIEvent.CloseGuide);
    }

    /// <summary>Opens a full screen, on the way back from which the daily panels may open.</summary>
    private void OpenPlace(UI_Type_Enum screen)
    {
        // The panels do not open at once: the flag waits for the next UpdateRedPoint that finds
        // the tutorial done.
        forceOpen = true;
        Open(screen, "nat1");
    }

    private void OpenDuePanels()
    {
        // A set flag is used up here and leaves out the adverts for this one time.
        if (ShowFlag.IsSet)
            ShowFlag.IsSet = false;
        else
            Advertise("nat", "pat");

        (SceneObject Dot, UI_Type_Enum Screen)[] forceOpenPanel =
            [(signbtnredpoint, E_SignIn), (limitcardpackagebtnredpoint, E_TimeLimitedPackage), (lotterybtnredpoint, E_Lottery)];
        // The due panels are picked before the first is created, and all of them open in the order
        // listed: sign-in, package, lottery. If none is due the loop does not run and forceOpen
        // stays true, so a later refresh can still open one.
        foreach (var (_, screen) in Array.FindAll(forceOpenPanel, panel => panel.Dot.IsActive))
        {
            Screens.CreateView(screen);
            forceOpen = false;
        }
    }

    private void ResumeTutorial()
    {
        var step = Data.GuideIndex;
        // The shop is opened before the guide is created below, as this step of the tutorial takes
        // place in the shop.
        if (step == GuideStep.ChoosePack)
            OpenCardPackagePanel();

        // Only these steps bring the guide up from the menu, the arena step just when no guided
        // match is on. Other unfinished steps do nothing here, and a finished tutorial leads to
        // the native advert.
        if (step is GuideStep.ChoosePack or GuideStep.OpenCollection or GuideStep.OpenMap
            || (step == GuideStep.OpenArena && !Match.IsGuiding))
            Screens.CreateView(E_Guide);
        else if (step >= DataManager.GuideDone)
            AdManager.Get().PlayNative();
    }
}
