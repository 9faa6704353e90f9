/// <summary>A card as most screens show it: its picture, its copies and its fury mark.</summary>
/// <param name="holder">The object with the children "card", "count" and "furymode".</param>
public sealed class CardFace(SceneObject holder)
{
    public Picture Card { get; } = holder.Child<Picture>("card");

    public Label Count { get; } = holder.Child<Label>("count");

    public SceneObject FuryMark { get; } = holder.Child("furymode");

    public void Show(int row, int copies)
    {
        Card.Sprite = DataManager.Get().DinosaurDatas[row].Card;
        (Count.Text, Count.Owner.IsActive) = ($"x{copies}", true);
        FuryMark.IsActive = DataManager.IsFury(copies);
    }

    /// <summary>Shows a card with the copies that the player owns.</summary>
    public void ShowOwned(int row) => Show(row, DataManager.Get().DinosaurCardCount[row]);

    public void ShowBack()
    {
        Card.Sprite = UIManager.Get().UIData.UI_CardBack;
        Count.Owner.IsActive = FuryMark.IsActive = false;
    }

    /// <summary>Shows the badge of the team slot that a card stands in, or hides it.</summary>
    public static void ShowTeamBadge(Picture badge, int row)
    {
        var slot = DataManager.Get().DinosaurCardSlot.IndexOf(row);
        badge.Sprite = UIManager.Get().UIData.UI_Card_Slot.ElementAtOrDefault(slot);
        badge.Owner.IsActive = slot >= 0;
        badge.SizeToSprite();
    }
}
