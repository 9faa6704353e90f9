/// <summary>Opens a pack from any source: a swipe tears it, its cards are revealed one by one, and a summary ends it.</summary>
public sealed partial class OpenPackageView : GameScreen
{
    private const float minGestureDistance = 150;

    /// <summary>Packs that were won while another was open, as when a video answers late.</summary>
    private readonly Queue<(int PackageIndex, int[] CardId)> waitingPacks = [];

    private SceneObject root = null!, list = null!;
    private Timeline animator = null!;
    private Picture packagebg = null!, packagepiece = null!;
    private List<Picture> cards = [];

    private int[] cardId = [];

    /// <summary>The drawn cards, less those that were recycled on the way.</summary>
    private List<int> tempCardId = [];

    private Stage stepIndex = Stage.NoPack;
    private bool blockInput;

    private enum Stage
    {
        NoPack = -1,
        Sealed,
        Revealing,
        Summary,
    }

    public override void ViewBind() => RegisterAction(nameof(OpenPackageViewAction));

    public override void OnClose()
    {
        base.OnClose();
        if (stepIndex == Stage.NoPack)
            return;

        stepIndex = Stage.NoPack;

        // Only now does the collection hold the cards.
        Notify(UIEvent.UpdateCard);
    }

    /// <summary>Begins to open a pack, or keeps it for when the one that is open is done.</summary>
    public void OpenPackage(int packageIndex, int[] cardId)
    {
        Data.BeginPack(cardId);
        if (stepIndex == Stage.NoPack)
            Begin(packageIndex, cardId);
        else
            waitingPacks.Enqueue((packageIndex, cardId));
    }

    public void OnGuideNotifycation()
    {
        if (Data.GuideIndex == GuideStep.NextCard && stepIndex == Stage.Revealing)
            Step3();
        else if (Data.GuideIndex == GuideStep.KeepCards && stepIndex == Stage.Summary)
            Finish();
    }

    protected override void Wake()
    {
        (root, list) = (Child("root"), Child("list"));
        animator = root.Require<Timeline>();
        packagebg = Child<Picture>("pack", root);
        packagepiece = Child<Picture>("piece1/pack", root);
        cards = Child("cards", list).GetAllBelow<Picture>(evenInactive: true);
        Hook("confirmbtn", Finish, list);
        FindReveal();
    }

    protected override void Step()
    {
        if (blockInput)
            return;

        if (stepIndex == Stage.Sealed && Input.IsPointerHeld
            && MathF.Abs(Input.PointerPosition.Y - Input.PressedAt.Y) > minGestureDistance)
            Run(Step2());
        else if (Data.GuideIndex == GuideStep.KeepCards && Input.WasPointerPressed)
            NextCard();
    }

    private void Begin(int packageIndex, int[] drawn)
    {
        cardId = drawn;
        tempCardId = [.. drawn];
        cardIndex = 0;
        packagebg.Sprite = Art.UI_Package_Bg[packageIndex];
        packagepiece.Sprite = Art.UI_Package_Piece[packageIndex];
        card.Sprite = Art.UI_CardBack;
        root.IsActive = true;
        list.IsActive = false;
        recyclebtn.IsActive = false;
        foreach (var picture in cards)
        {
            Tweens.Stop(picture.Owner);
            picture.Owner.Scale = default;
        }

        Run(Step1());
    }

    private IEnumerator<Wait> Step1()
    {
        (stepIndex, blockInput) = (Stage.Sealed, true);
        animator.Trigger("arrive");
        yield return Wait.Seconds(0.6f);
        blockInput = false;
    }

    private IEnumerator<Wait> Step2()
    {
        if (Data.GuideIndex == GuideStep.TearPack)
            Notify(UIEvent.OnGuideNotifycation);
        animator.Trigger("open");
        (stepIndex, blockInput) = (Stage.Revealing, true);
        yield return Wait.Seconds(2);
        Run(UpdateCard());
    }

    private void ShowSummary()
    {
        // Sent before the stage changes, or this screen would take it for the press that closes the summary.
        if (Data.GuideIndex == GuideStep.KeepCards)
            Notify(UIEvent.OnGuideNotifycation);
        stepIndex = Stage.Summary;
        (root.IsActive, list.IsActive) = (false, true);
        Tweens.Restart(list, "summary");
        foreach (var (i, row) in tempCardId.Index())
        {
            cards[i].Sprite = Data.DinosaurDatas[row].Card;
            Tween.To(cards[i].Owner, Trait.Scale, 1, 0.15f).From(0).After(0.275f + 0.15f * i).Eased(Ease.OutBack);
        }
    }

    private void Finish()
    {
        if (waitingPacks.TryDequeue(out var next))
        {
            Click();
            Begin(next.PackageIndex, next.CardId);
        }
        else
        {
            Close();
        }
    }
}
