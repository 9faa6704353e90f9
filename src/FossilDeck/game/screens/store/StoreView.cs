/// <summary>Four single cards a day for diamonds, one of them of the top quality. A video draws a new offer.</summary>
public sealed class StoreView : GameScreen
{
    public const int TopQuality = 8;

    private Button resetbtn = null!;
    private Label times = null!;
    private Button[] itembtn = [];
    private PurchasePopup popup = null!;
    private MidnightCountdown countdown = null!;

    /// <summary>The item of the open confirmation.</summary>
    private int cardIndex;

    public override void OnInit() => InitUI();

    /// <summary>
    /// Runs when the screen opens, when the countdown reaches 0 and after a video. It draws only if
    /// the date has changed or StoreRefresh is set; otherwise it shows the stored offer again, sold
    /// cards included.
    /// </summary>
    public void InitUI()
    {
        // The stored date differs on the first run of a day. That refills the video refreshes and
        // forces a draw, so yesterday's offer and its sold marks go together.
        if (Data.StoreRefreshTime != DataManager.Today)
        {
            Data.StoreRefreshTime = DataManager.Today;
            Data.StoreRefreshTimes = DataManager.DailyStoreRefreshes;
            Data.Store(SaveKey.StoreRefreshTime, SaveKey.StoreRefreshTimes);
            Data.StoreRefresh = true;
        }

        if (Data.StoreRefresh)
            DrawOffer();
        ShowOffer();
        countdown.Restart();
    }

    public void OpenPopupPanel(int index)
    {
        Click();
        var card = Card(index);
        // cardIndex moves only when the popup accepts the offer, so that Buy charges for the card
        // the popup shows.
        if (!Data.StoreCardSoldOut[index] && popup.Offer(Price(index), card.Name, card.Card))
            cardIndex = index;
    }

    public void ClosePopupPanel() => popup.Close();

    public void Buy()
    {
        Click();
        ClosePopupPanel();
        // The sold check comes first, so a card already sold never reaches TryPay. Past this line
        // the price has been paid.
        if (Data.StoreCardSoldOut[cardIndex] || !Wallet.TryPay(Price(cardIndex)))
            return;

        Data.StoreCardSoldOut[cardIndex] = true;
        Data.Store(SaveKey.StoreCardSoldOut);
        Data.AddCard(Data.StoreCardId[cardIndex]);
        ShowOffer();
        Tweens.Restart(itembtn[cardIndex].Owner, "stamp");
        Feedback.Tip(TipsType.TipsType_PurchaseSuccess);
        Notify(UIEvent.UpdateCard);
    }

    public void Refresh()
    {
        Click();
        // Nothing is spent here; the count drops only once the video has been watched.
        if (Data.StoreRefreshTimes > 0)
            RewardedVideo.Play(OnVideoWatched);
    }

    protected override void Wake()
    {
        Hook("root/closebtn", CloseToMenu);
        resetbtn = Hook("root/resetbtn", Refresh);
        times = Child<Label>("root/times");
        // A button's place under "root/items" is its index in StoreCardId and StoreCardSoldOut.
        itembtn = HookEach("root/items", OpenPopupPanel);
        popup = new PurchasePopup(Child("popup"), Buy);
        // At 0 the countdown calls InitUI, which sees the new date, draws, and restarts the count.
        countdown = new MidnightCountdown(Child<Label>("root/timer"), InitUI);
    }

    protected override void Step()
    {
        if (!isDestroy)
            countdown.Tick();
    }

    private static DinosaurData Card(int index) => Data.DinosaurDatas[Data.StoreCardId[index]];

    private static int Price(int index) => Data.GetStorePrice(Data.StoreCardId[index]);

    /// <summary>
    /// The checks of Refresh are repeated, because the date or the count may have changed while the
    /// video ran. With 2 refreshes left on the same day, 1 remains and the flag makes InitUI draw;
    /// with 0 left, InitUI just shows the offer as it is.
    /// </summary>
    private void OnVideoWatched()
    {
        // On a new day the offer is replaced anyway, which costs none of that day's refreshes.
        if (Data.StoreRefreshTime == DataManager.Today && Data.StoreRefreshTimes > 0)
        {
            Data.StoreRefreshTimes--;
            Data.StoreRefresh = true;
            Data.Store(SaveKey.StoreRefreshTimes);
        }

        InitUI();
    }

    private void DrawOffer()
    {
        // Equal lower and upper quality force a top card, and its slot is random. The other slots
        // take any row with no check on quality or repeats, so a second top card or the same card
        // twice can occur.
        var (topAt, top) = (Dice.Below(0, itembtn.Length), Data.DrawCard(TopQuality, TopQuality));
        for (var i = 0; i < itembtn.Length; i++)
        {
            Data.StoreCardId[i] = i == topAt ? top : Dice.Below(0, DataManager.CardRows);
            Data.StoreCardSoldOut[i] = false;
        }

        Data.Store(SaveKey.StoreCardId, SaveKey.StoreCardSoldOut);
        Data.StoreRefresh = false;

        // An open confirmation would now buy another card than the one that it shows.
        popup.Withdraw();
        Tweens.Restart(Owner, "deal");
    }

    private void ShowOffer()
    {
        for (var i = 0; i < itembtn.Length; i++)
        {
            var (item, card, isSoldOut) = (itembtn[i].Owner, Card(i), Data.StoreCardSoldOut[i]);
            item.Child<Picture>("card").Sprite = card.Card;
            item.Child<Label>("price").Text = $"{Price(i)}";
            // Goes by the card's quality and not by the slot, so each unsold top card gets rays.
            item.Child("rays").IsActive = card.QualityNumber == TopQuality && !isSoldOut;
            item.Child("soldout").IsActive = isSoldOut;
            item.Child("card").ShowDisabled(isSoldOut);
            item.Child("tag").ShowDisabled(isSoldOut);
            // Greying alone would still let clicks through, so the button is switched off as well.
            itembtn[i].IsInteractive = !isSoldOut;
        }

        times.Text = $"{Data.StoreRefreshTimes}/{DataManager.DailyStoreRefreshes}";
        resetbtn.Owner.ShowDisabled(Data.StoreRefreshTimes == 0);
    }
}
