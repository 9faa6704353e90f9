public sealed partial class OpenPackageView
{
    private const int LowestRareQuality = 5;

    private Picture card = null!;
    private Label num = null!, count = null!;
    private SceneObject recyclebtn = null!;
    private VisualGroup aura = null!;
    private RecyclePopup popup = null!;

    /// <summary>The place in the pack of the card on show.</summary>
    private int cardIndex;

    /// <summary>The copies of that card owned before it. Only they can be recycled here.</summary>
    private int curCardCount;

    /// <summary>The light behind a card, by quality.</summary>
    [Stored] private Color[] AuraColors { get; set; } = [];

    public void NextCard()
    {
        if (stepIndex != Stage.Revealing || blockInput)
            return;

        Click();
        Step3();
    }

    public void Step3()
    {
        // The tutorial may move on in the middle of a reveal, which must not finish on the next card.
        StopSequences();
        if (cardIndex + 1 == cardId.Length)
        {
            ShowSummary();
            return;
        }

        cardIndex++;
        Run(UpdateCard());
    }

    public void OpenPopupPanel()
    {
        if (blockInput)
            return;

        Click();
        popup.Open(cardId[cardIndex], curCardCount);
    }

    public void ClosePopupPanel() => popup.Close();

    public void ModifyRecycleCount(int number) => popup.ModifyRecycleCount(number);

    /// <summary>Recycles the chosen copies. The double price takes a video first.</summary>
    public void Recycle(int times)
    {
        if (times == RecyclePopup.VideoTimes)
            popup.RecycleAfterVideo();
        else
            popup.Recycle(1);
    }

    private void FindReveal()
    {
        card = Child<Picture>("card1", root);
        aura = Child<VisualGroup>("aura", root);
        (num, count) = (Child<Label>("num", root), Child<Label>("count", root));
        recyclebtn = Hook("btn", OpenPopupPanel, root).Owner;
        Hook("mask", OnStageClicked, root);
        popup = new RecyclePopup(Child("popup"), OnRecycled);
    }

    private void OnStageClicked()
    {
        // At this step of the tutorial the press has already counted, and its release must not turn a second card.
        if (Data.GuideIndex != GuideStep.KeepCards)
            NextCard();
    }

    private IEnumerator<Wait> UpdateCard()
    {
        blockInput = true;
        var row = cardId[cardIndex];
        var drawn = Data.DinosaurDatas[row];
        var isRare = drawn.QualityNumber >= LowestRareQuality;
        if (isRare)
            SoundManager.Get().PlaySound(Audio_Type_Enum.Audio_Type_DragonCry);
        animator.Trigger(isRare ? "showup_speical" : "showup_normal");
        card.Sprite = isRare ? Art.UI_CardBack : drawn.Card;
        aura.Tint = AuraColors[drawn.QualityNumber - 1];
        Collect(row);

        if (isRare)
        {
            yield return Wait.Seconds(0.75f);
            card.Sprite = drawn.Card;
        }

        yield return Wait.Seconds(isRare ? 0.25f : 0.333f);
        blockInput = false;
    }

    private void Collect(int row)
    {
        var isInTeam = Data.DinosaurCardSlot.Contains(row);
        curCardCount = Data.DinosaurCardCount[row];
        Data.RevealCard(row);
        num.Text = $"第{cardIndex + 1}张";
        count.Text = CopiesText.For(curCardCount) + (isInTeam ? "\n无法回收上阵卡牌。" : "");
        recyclebtn.IsActive = !isInTeam && curCardCount > 1;
    }

    private void OnRecycled(int row)
    {
        tempCardId.Remove(row);
        Step3();
    }
}
