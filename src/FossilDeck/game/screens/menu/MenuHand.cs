/// <summary>The player's best cards on the menu. Two card objects take turns in front as the player swipes through them.</summary>
public sealed class MenuHand
{
    private const int MostCards = 16;
    private const int FewestCards = 3;

    /// <summary>The distance from which a release is a swipe.</summary>
    private const float handleOffset = 100;
    private const float SwipeTime = 0.125f;

    private readonly SceneObject rect;
    private readonly SceneObject cardoverlap;
    private readonly SceneObject handldcard;
    private readonly SceneObject cardvalue;
    private readonly SceneObject empty;
    private readonly Label cardcount;
    private readonly HandCard[] handleCard;
    /// <summary>
    /// These two lists run in step: place i holds a card's row in one and its copies in the other.
    /// Deal refills both together.
    /// </summary>
    private readonly List<int> handCard = [];
    private readonly List<int> handCardCount = [];

    /// <summary>Which of the two card objects is in front.</summary>
    private int handleIndex;

    /// <summary>The places in the hand of the card in front and the one behind it.</summary>
    private int handCardIndex;
    private int nextHandCardIndex;
    /// <summary>
    /// Where the pointer went down, in the local space of rect, from which both the drag and the
    /// release are measured.
    /// </summary>
    private Vector2 hanldePos;

    public MenuHand(SceneObject screen, SceneObject stack, SceneObject handle, SceneObject countPlate, SceneObject standIn)
    {
        (rect, cardoverlap, handldcard, cardvalue, empty) = (screen, stack, handle, countPlate, standIn);
        cardcount = countPlate.Child<Label>("count");
        handleCard = [new HandCard(handle.Child("card1")), new HandCard(handle.Child("card2"))];
        // Both cards share the same handlers, which act on Front and not on the sender. That works
        // because ShowFrom lets only the front card be hit.
        foreach (var button in handleCard.Select(card => card.Button))
            (button.onPointDown, button.onPointPressed, button.onPointUp) = (OnPointerDown, OnPointerPressed, OnPointerUp);
    }

    private HandCard Front => handleCard[handleIndex];

    private HandCard Back => handleCard[1 - handleIndex];

    private Vector2 Pointer => Display.ScreenToLocal(rect, Input.PointerPosition, UIManager.Get().UICamera);

    /// <summary>The owned cards that make the hand, highest row first.</summary>
    public static IEnumerable<int> BestRows() =>
        Enumerable.Range(0, DataManager.CardRows).Reverse().Where(row => DataManager.Get().DinosaurCardCount[row] > 0).Take(MostCards);

    /// <summary>Takes up the owned cards afresh.</summary>
    public void Deal()
    {
        var copies = DataManager.Get().DinosaurCardCount;
        handCard.Clear();
        handCard.AddRange(BestRows());
        handCardCount.Clear();
        // The counts are copied, so a change in the collection shows here only after the next
        // Deal.
        handCardCount.AddRange(handCard.Select(row => copies[row]));

        cardoverlap.IsActive = handldcard.IsActive = cardvalue.IsActive = handCard.Count >= FewestCards;
        empty.IsActive = !handldcard.IsActive;
        ShowFrom(0);
    }

    /// <summary>
    /// Puts the card at a place in front and its follower behind, wrapping at the end: in a hand of
    /// five, place 4 shows card 4 with card 0 behind it. The check for too few cards also keeps the
    /// remainder from dividing by zero.
    /// </summary>
    private void ShowFrom(int place)
    {
        if (handCard.Count < FewestCards)
            return;

        (handCardIndex, nextHandCardIndex) = (place % handCard.Count, (place + 1) % handCard.Count);
        Front.Show(handCard[handCardIndex], handCardCount[handCardIndex]);
        Back.Show(handCard[nextHandCardIndex], handCardCount[nextHandCardIndex]);
        cardcount.Text = $"x{handCardCount[handCardIndex]}";
        (Front.Icon.IsHitTarget, Back.Icon.IsHitTarget) = (true, false);
    }

    private void OnPointerDown() => hanldePos = Pointer;

    /// <summary>
    /// The card follows the pointer sideways only, by the distance from the press and not by the
    /// pointer's own position.
    /// </summary>
    private void OnPointerPressed() => Front.Owner.Offset = new Vector2(Pointer.X - hanldePos.X, 0);

    private void OnPointerUp()
    {
        var travelled = Pointer.X - hanldePos.X;
        // A release after 99 units puts the card back, and one after 100 swipes it. The sign
        // passed on is therefore 1 or -1, never 0.
        if (MathF.Abs(travelled) < handleOffset)
            Front.Owner.Offset = Vector2.Zero;
        else
            Swipe(MathF.Sign(travelled));
    }

    private void Swipe(int side)
    {
        // Held in a variable because handleIndex flips below, long before the callback runs, and
        // Front then means the other card.
        var swiped = Front.Owner;
        // The card behind was not a hit target either, so neither takes a press until ShowFrom
        // runs at the end. This keeps a second swipe from starting during the first.
        Front.Icon.IsHitTarget = false;
        swiped.MoveToFirst();
        swiped.Rotation = new Vector3(0, 10 * side, 0);
        Tween.To(swiped, Trait.X, 1050 * side, SwipeTime);
        // Starts when the way out is over, so the card is back after 2 × 0.125 = 0.25 seconds, and
        // only then is it given a new picture.
        Tween.To(swiped, Trait.X, 2, SwipeTime).After(SwipeTime).OnDone(() =>
        {
            swiped.Rotation = Vector3.Zero;
            // The new front card already shows this place, so in effect the swiped card moves on
            // to the one after. With places 0 and 1 on show, the result is 1 in front and 2
            // behind, whichever way the swipe went.
            ShowFrom(nextHandCardIndex);
        });

        // From here on Front is the card that lay behind, and the next line brings that one to the
        // centre.
        handleIndex = 1 - handleIndex;
        Tween.To(Front.Owner, Trait.X, 0, 0.15f);
    }

    private sealed class HandCard(SceneObject owner)
    {
        private readonly Picture slot = owner.Child<Picture>("slot");
        private readonly SceneObject furymode = owner.Child("furymode");

        public SceneObject Owner => owner;

        public OrvelButton Button { get; } = owner.Require<OrvelButton>();

        public Picture Icon { get; } = owner.Require<Picture>();

        public void Show(int row, int copies)
        {
            Icon.Sprite = DataManager.Get().DinosaurDatas[row].Card;
            CardFace.ShowTeamBadge(slot, row);
            furymode.IsActive = DataManager.IsFury(copies);
        }
    }
}
