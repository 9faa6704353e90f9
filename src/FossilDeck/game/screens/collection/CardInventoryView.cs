/// <summary>The collection: the team, and every other card of the table to look at and to recycle.</summary>
public sealed partial class CardInventoryView : GameScreen, IGuided
{
    /// <summary>One for each card, the highest row first.</summary>
    private readonly List<CardItemView> allCardItems = [];

    private SceneObject par = null!, cardroot = null!;
    private Picture[] filterbtnbg = [];
    private Popup detail = null!;
    private RecyclePopup recycle = null!;

    /// <summary>
    /// The quality filter is also the index of its button, with 0 for any quality. The selected
    /// card is the row last opened in the detail popup, which OpenRecyclePanel then offers.
    /// </summary>
    private int curQuality, selectCardIndex;
    private bool requaireRefreshUI;

    public override void OnPreCreateView(int loaderId)
    {
        // Makes the next OnInit build the tiles. Later openings of the same view keep them and
        // only refresh counts and filter, and that only when Data asks for it.
        requaireRefreshUI = true;
        base.OnPreCreateView(loaderId);
    }

    public override void ViewBind() => RegisterAction(nameof(CardInventoryViewAction));

    public override void OnInit()
    {
        par.IsActive = true;
        ShowTeam();
        if (requaireRefreshUI)
        {
            requaireRefreshUI = false;
            BuildTiles();
        }
        else if (Data.RefreshCardInventoryViewSwitchPopup)
        {
            // Distinct from requaireRefreshUI: this one makes OpenSwitchPopup refill its tiles
            // even if the same slot is opened again.
            requaireRefresh = true;
            Data.RefreshCardInventoryViewSwitchPopup = false;
            allCardItems.ForEach(tile => tile.UpdateCount());
            ApplyFilter();
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        par.IsActive = false;
    }

    public void FilterCard(int quality)
    {
        Click();
        // Pressing the current filter again keeps the scroll position; a real change goes back to
        // the start of the list, since other tiles will fill it.
        if (quality == curQuality)
            return;

        filterbtnbg[curQuality].ShowDisabled(true);
        filterbtnbg[quality].ShowDisabled(false);
        curQuality = quality;
        cardroot.Offset = default;
        ApplyFilter();
    }

    public void OpenDetailPopup(int cardIndex)
    {
        Click();
        selectCardIndex = cardIndex;
        Child<Picture>("detail/card").Sprite = Data.DinosaurDatas[cardIndex].Card;
        Child<Label>("detail/count").Text = CopiesText.For(Data.DinosaurCardCount[cardIndex]);
        detail.Show();
    }

    public void CloseDetailPopup() => detail.HideWithClick();

    public void OpenRecyclePanel()
    {
        Click();
        CloseDetailPopup();
        recycle.Open(selectCardIndex, Data.DinosaurCardCount[selectCardIndex]);
    }

    public void CloseRecyclePanel() => recycle.Close();

    public void ModifyRecycleCount(int number) => recycle.ModifyRecycleCount(number);

    public void Recycle(int times) => recycle.Recycle(times);

    public void OnGuideNotifycation()
    {
        switch (Data.GuideIndex)
        {
            case GuideStep.OpenFirstSlot or GuideStep.OpenSecondSlot or GuideStep.OpenThirdSlot:
                // Takes the opening steps as two apart: distances 0, 2 and 4 from the first give
                // slots 0, 1 and 2.
                OpenSwitchPopup((Data.GuideIndex - GuideStep.OpenFirstSlot) / 2);
                break;

            // The cards already chosen lead the list, so slot n takes tile n.
            case GuideStep.FillFirstSlot or GuideStep.FillSecondSlot or GuideStep.FillThirdSlot:
                // Needs the opening step before it, where OpenSwitchPopup sets slotIndex and fills
                // the tiles; the initial -1 would throw here. Select puts the card into the team
                // and, through UpdateMyCard, hides the popup.
                switchpopup.Tiles[slotIndex].Select();
                break;
            case GuideStep.CloseCollection:
                Close();
                break;
        }
    }

    protected override void Wake()
    {
        par = Child("bg/fx_par");
        cardroot = Child("root/scrollview/viewport/content");
        Hook("root/closebtn", CloseToMenu);
        FindTeam();

        var filterbtn = HookEach("root/btnscrollview/viewport/content", FilterCard);
        filterbtnbg = [.. filterbtn.Select(button => button.Owner.Require<Picture>())];

        detail = Child<Popup>("detail");
        Hook("detail/recyclebtn", OpenRecyclePanel);
        Hook("detail/mask", CloseDetailPopup);
        recycle = new RecyclePopup(Child("recycle"), OnRecycled);
    }

    private void BuildTiles()
    {
        // Counts down because each tile is appended, which puts the highest row first. OnRecycled
        // depends on this order.
        for (var row = DataManager.CardRows - 1; row >= 0; row--)
        {
            var tile = CardItemView.CreateIn(cardroot, !Data.DinosaurCardSlot.Contains(row));
            // With the third argument false the tile only opens the detail popup, so the slot and
            // the two zeros to compare with have no effect.
            tile.InitUI(slotIndex, row, false, OpenDetailPopup, 0, 0);
            allCardItems.Add(tile);
        }
    }

    private void ApplyFilter() => allCardItems.ForEach(tile => tile.UpdateState(curQuality));

    private void OnRecycled(int row)
    {
        // Turns a row into its place in the descending list: row 0 is ^1, the last tile, and row 4
        // is ^5, the fifth from the end.
        allCardItems[^(row + 1)].UpdateCount();

        // A switch popup built earlier would still offer the card, even when no copy of it is left.
        requaireRefresh = true;
        Notify(UIEvent.UpdateCard);
    }
}
