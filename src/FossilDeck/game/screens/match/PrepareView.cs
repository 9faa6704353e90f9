/// <summary>The last look before a match: both teams, the opponent's face down, and the chance to change one's own.</summary>
public sealed class PrepareView : GameScreen, IGuided
{
    /// <summary>
    /// No slot has this index, so a popup whose tiles belong to NoSlot is filled at its next
    /// opening.
    /// </summary>
    private const int NoSlot = -1;

    private Label enemyname = null!, maptitle = null!, mapnumber = null!, myname = null!, mypower = null!, enemypower = null!;
    private TweenPlayer[] startbtntweens = [];
    private CardFace[] mycard = [], enemycard = [];
    private Popup infopopup = null!;
    private Picture infopopupcard = null!;
    private Label infopopupcount = null!;
    private SwitchPopup switchpopup = null!;
    private SceneObject mask = null!;

    /// <summary>The slot whose info popup was opened last.</summary>
    private int slotIndex = NoSlot;

    /// <summary>The slot that the switch popup's tiles were made for. They put their card into that one and no other.</summary>
    private int lastSlotIndex = NoSlot;

    public override void ViewBind() => RegisterAction(nameof(PrepareViewAction));

    public override void OnInit()
    {
        enemyname.Text = $"对手:{Match.EnemyName}";
        (maptitle.Text, mapnumber.Text) =
            Match.GameMode == GameMode.GameMode_Map ? ("第            关", $"{Data.MapIndex + 1}") : ("", "竞技对决");
        enemypower.Text = $"战斗力:{Match.EnemyPower}";
        myname.Text = $"用户名:{Data.NickName}";
        ShowTeam();
        // The opponent's cards stay face down until StartGame turns them over one by one.
        Array.ForEach(enemycard, card => card.ShowBack());
        // StartGame stops these tweens, so each opening has to set them going again.
        Array.ForEach(startbtntweens, idle => idle.Restart());
    }

    public void OpenInfoPopup(int slot)
    {
        Click();
        // Kept because OpenSwitchPopup is hooked to a button and takes no slot of its own; it
        // works on the one remembered here.
        slotIndex = slot;
        infopopup.Show();
        infopopupcard.Sprite = mycard[slot].Card.Sprite;
        // Two lookups: the slot gives the card's row, and the row gives the number of copies
        // owned.
        infopopupcount.Text = $"当前卡牌数量:{Data.DinosaurCardCount[Data.DinosaurCardSlot[slot]]}张。";
    }

    public void CloseInfoPopup() => infopopup.HideWithClick();

    public void OpenSwitchPopup()
    {
        CloseInfoPopup();
        switchpopup.Show();
        // The tiles are kept while they still fit. Opening slot 1 twice running fills them once,
        // and opening slot 2 afterwards fills them again. MenuView.UpdateCard sets the flag when
        // the cards have changed, which forces a refill even for the same slot.
        if (lastSlotIndex == slotIndex && !Data.RefreshPrepareViewSwitchPopup)
            return;

        (lastSlotIndex, Data.RefreshPrepareViewSwitchPopup) = (slotIndex, false);
        // UpdateCard goes along as the callback, so that a choice made in the popup closes it and
        // redraws the team.
        switchpopup.Fill(slotIndex, UpdateCard);
    }

    public void CloseSwitchPopup() => switchpopup.Close();

    public void UpdateCard(int temp)
    {
        // A video that picks the team may end while either popup is open on a card that has now left its slot.
        infopopup.Hide();
        switchpopup.Hide();
        // Forgetting the slot makes the next OpenSwitchPopup fill its tiles anew, since they were
        // made for the team as it was before.
        lastSlotIndex = NoSlot;
        ShowTeam();
    }

    public void GetBestSlot()
    {
        Click();
        // The change of team is handed over as the video's callback. The tutorial calls
        // FieldBestTeam directly and so needs no video.
        RewardedVideo.Play(FieldBestTeam);
    }

    /// <summary>
    /// Does at each tutorial step what the player's own press would lead to, for stage and arena
    /// alike.
    /// </summary>
    public void OnGuideNotifycation()
    {
        if (Data.GuideIndex is GuideStep.BestTeamForStage or GuideStep.BestTeamForArena)
            FieldBestTeam();
        else if (Data.GuideIndex is GuideStep.StartStage or GuideStep.StartArenaMatch)
            BeginStart();
    }

    protected override void Wake()
    {
        enemyname = Child<Label>("top/name");
        maptitle = Child<Label>("top/title");
        mapnumber = Child<Label>("top/num");
        mypower = Child<Label>("mid/mypower/num");
        enemypower = Child<Label>("mid/enemypower/num");
        myname = Child<Label>("bottom/name");
        var startbtn = Hook("mid/startbtn", BeginStart).Owner;
        startbtntweens = [Child<TweenPlayer>("icon", startbtn), Child<TweenPlayer>("fx", startbtn)];
        Hook("mid/adbtn", GetBestSlot);
        Hook("mid/closebtn", CloseToMenu);

        // A card's place in this array is its team slot: OpenInfoPopup gets the same index and
        // uses it on both mycard and Data.DinosaurCardSlot.
        mycard = [.. HookEach("mid/mycard", OpenInfoPopup).Select(slot => new CardFace(slot.Owner))];
        enemycard = [.. Child("mid/enemycard").Children.Select(slot => new CardFace(slot))];

        infopopup = Child<Popup>("infopopup");
        infopopupcard = Child<Picture>("infopopup/card");
        infopopupcount = Child<Label>("infopopup/count");
        Hook("infopopup/mask", CloseInfoPopup);
        Hook("infopopup/switchbtn", OpenSwitchPopup);
        switchpopup = new SwitchPopup(Child("switchpopup"));
        mask = Child("mask");
    }

    private void ShowTeam()
    {
        mypower.Text = $"战斗力:{Data.FightPower}";
        for (var slot = 0; slot < mycard.Length; slot++)
            mycard[slot].ShowOwned(Data.DinosaurCardSlot[slot]);
    }

    private void FieldBestTeam()
    {
        // The stored team must change first, because UpdateCard redraws the slots and the fight
        // power from Data.
        Data.GetBestSlot();
        UpdateCard(0);
        // Tells the other screens as well; the menu answers by dealing its hand again and marking
        // the switch popups for a refill.
        Notify(UIEvent.UpdateCard);
        Feedback.Tip(TipsType.TipsType_BestSlot);
    }

    /// <summary>
    /// The mask doubles as the sign that a start is under way. StartGame raises it before its first
    /// wait and lowers it just before closing, so further presses during the reveal do nothing.
    /// </summary>
    private void BeginStart()
    {
        // The tutorial's button lies above the mask.
        if (!mask.IsActive)
            Run(StartGame());
    }

    private IEnumerator<Wait> StartGame()
    {
        Click();
        mask.IsActive = true;
        foreach (var idle in startbtntweens)
        {
            idle.Stop();
            // A tween stopped midway can leave its object at any scale, so the normal size is put
            // back by hand.
            idle.Owner.Scale = Vector3.One;
        }

        Tweens.Restart(Owner, "reveal");
        // Each card waits a quarter of a second before it turns, and the full row then stays on
        // view for 1.5 seconds. Three cards thus take 3 × 0.25 + 1.5 = 2.25 seconds.
        for (var slot = 0; slot < enemycard.Length; slot++)
        {
            yield return Wait.Seconds(0.25f);
            enemycard[slot].Show(Match.EnemyCardId[slot], Match.EnemyCardCount[slot]);
        }

        yield return Wait.Seconds(1.5f);
        // Left up, the mask would make BeginStart ignore the button if this same screen were shown
        // again.
        mask.IsActive = false;
        Close();
        // MenuViewAction answers this by destroying the menu, so the hub is gone before the match
        // screen is created.
        Notify(UIEvent.CloseMenu);
        Notify(UIEvent.CloseView);
        Screens.CreateView(UI_Type_Enum.E_Game);
        LoadingManager.Get().LoadNextScene("scene_game");
        MatchAdverts.Begin();
    }
}
