public sealed partial class CardInventoryView
{
    private IReadOnlyList<SceneObject> mycardobj = [];

    /// <summary>What stands in for each slot while it is empty, as it is in the tutorial.</summary>
    private IReadOnlyList<SceneObject> vacancies = [];

    private CardFace[] mycard = [];
    private SwitchPopup switchpopup = null!;

    /// <summary>The slot for which the switch popup was last filled.</summary>
    private int slotIndex = -1;

    /// <summary>The switch popup's tiles are out of date, even for that slot.</summary>
    private bool requaireRefresh;

    public void OpenSwitchPopup(int slot)
    {
        Click();
        switchpopup.Show();
        if (slot == slotIndex && !requaireRefresh)
            return;

        (slotIndex, requaireRefresh) = (slot, false);
        switchpopup.Fill(slot, UpdateMyCard);
    }

    public void CloseSwitchPopup() => switchpopup.Close();

    public void UpdateMyCard(int temp)
    {
        requaireRefresh = true;
        switchpopup.Hide();
        ShowTeam();
        ApplyFilter();
        Tweens.Restart(mycardobj[slotIndex], "arrive");
    }

    private void FindTeam()
    {
        mycardobj = Child("root/mycard").Children;
        vacancies = Child("root/vacancies").Children;
        mycard = [.. mycardobj.Select(slot => new CardFace(slot))];
        switchpopup = new SwitchPopup(Child("switchpopup"));
        foreach (var (index, slot) in mycardobj.Index().Concat(vacancies.Index()))
            Hook("switchbtn", () => OpenSwitchPopup(index), slot);
    }

    private void ShowTeam()
    {
        foreach (var (slot, row) in Data.DinosaurCardSlot.Index())
        {
            var isEmpty = row == DataManager.EmptySlot;
            (mycardobj[slot].IsActive, vacancies[slot].IsActive) = (!isEmpty, isEmpty);
            if (!isEmpty)
                mycard[slot].ShowOwned(row);
        }
    }
}
