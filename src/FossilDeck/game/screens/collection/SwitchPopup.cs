/// <summary>
/// The list of cards that could take a team slot: the piece "switch_popup". It owns its tiles until it is refilled.
/// </summary>
public sealed class SwitchPopup
{
    private readonly Popup popup;
    private readonly SceneObject switchpopuproot;
    private readonly List<CardItemView> cardItems = [];

    public SwitchPopup(SceneObject holder)
    {
        popup = holder.Require<Popup>();
        switchpopuproot = holder.Child("scrollview/viewport/content");
        holder.Child<Button>("closebtn").Clicked += Close;
    }

    public IReadOnlyList<CardItemView> Tiles => cardItems;

    public void Show() => popup.Show();

    public void Hide() => popup.Hide();

    /// <summary>Hides with the click sound, as its close button does.</summary>
    public void Close() => popup.HideWithClick();

    /// <summary>Lists every owned card but the slot's own, highest row first, each compared with that one.</summary>
    /// <param name="onSelect">Runs when a tile has put its card into the slot.</param>
    public void Fill(int slotIndex, Action<int> onSelect)
    {
        for (var i = cardItems.Count - 1; i >= 0; i--)
            cardItems[i].Destroy(true, false);
        cardItems.Clear();
        switchpopuproot.Offset = default;

        var data = DataManager.Get();
        var current = data.DinosaurCardSlot[slotIndex];
        var (compareAtk, compareDef) = (data.GetDinosaurAttack(current), data.GetDinosaurDefence(current));
        for (var row = DataManager.CardRows - 1; row >= 0; row--)
        {
            if (row == current || data.DinosaurCardCount[row] == 0)
                continue;

            var tile = CardItemView.CreateIn(switchpopuproot, true);
            tile.InitUI(slotIndex, row, true, onSelect, compareAtk, compareDef);
            cardItems.Add(tile);
        }
    }
}
