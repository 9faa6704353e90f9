using Orvel;

/// <summary>One card of the table as a tile of the collection or of a switch popup. Tiles are pooled, never destroyed.</summary>
public sealed class CardItemView : GameScreen
{
    private CardFace face = null!;
    private Button selectbtn = null!;
    private SceneObject property = null!, lockobj = null!;
    private Label atk = null!, def = null!;
    private Picture slot = null!;

    private int slotIndex, cardIndex, quality, cardCount;
    private bool isSwitchSlot;
    private Action<int>? onSelect;

    /// <summary>Takes a tile from the pool and puts it last in a list.</summary>
    public static CardItemView CreateIn(SceneObject list, bool isActive)
    {
        var tile = Screens.CreateView<CardItemView>(UI_Type_Enum.E_CardItem)
            ?? throw new InvalidOperationException("The card tile cannot be created.");
        MyTools.AddChild_ClearAll(tile.Owner, list, isActive);
        return tile;
    }

    /// <param name="requaireProperty">
    /// Compares the card with the two values, and makes it take the slot when it is selected.
    /// </param>
    public void InitUI(int slotIndex, int cardIndex, bool requaireProperty, Action<int>? onSelect, int compareAtk, int compareDef)
    {
        this.slotIndex = slotIndex;
        this.cardIndex = cardIndex;
        this.onSelect = onSelect;
        quality = Data.DinosaurDatas[cardIndex].QualityNumber;
        property.IsActive = isSwitchSlot = requaireProperty;
        if (requaireProperty)
        {
            Compare(atk, "攻击力", Data.GetDinosaurAttack(cardIndex) - compareAtk);
            Compare(def, "防御力", Data.GetDinosaurDefence(cardIndex) - compareDef);
        }

        CardFace.ShowTeamBadge(slot, cardIndex);
        UpdateCount();
    }

    public void UpdateCount()
    {
        cardCount = Data.DinosaurCardCount[cardIndex];
        face.Show(cardIndex, cardCount);
        face.Count.Owner.IsActive = selectbtn.IsInteractive = cardCount != 0;
        lockobj.IsActive = cardCount == 0;
    }

    /// <summary>Shows the tile if it is of that quality (0 for any) and its card is not in the team.</summary>
    public void UpdateState(int quality)
    {
        Owner.IsActive = (quality == 0 || quality == this.quality) && !Data.DinosaurCardSlot.Contains(cardIndex);

        // A card that has left the team must not come back into the list with its old badge.
        CardFace.ShowTeamBadge(slot, cardIndex);
    }

    public void Select()
    {
        if (cardCount == 0)
            return;

        Click();
        if (isSwitchSlot)
            JoinTeam();
        onSelect?.Invoke(cardIndex);
        Notify(UIEvent.UpdateCard);
    }

    protected override void Wake()
    {
        face = new CardFace(Owner);
        selectbtn = Hook("card", Select);
        property = Child("property");
        lockobj = Child("lock");
        slot = Child<Picture>("slot");
        atk = Child<Label>("atk", property);
        def = Child<Label>("def", property);
    }

    private static void Compare(Label line, string trait, int difference) => (line.Text, line.Color) = difference switch
    {
        > 0 => ($"{trait} {difference} ▲", UIConstants.Color_Power_Greater),
        < 0 => ($"{trait} {-difference} ▼", UIConstants.Color_Power_Lower),
        _ => ($"{trait} 0 ", Color.White),
    };

    private void JoinTeam()
    {
        var team = Data.DinosaurCardSlot;
        if (team.IndexOf(cardIndex) is >= 0 and var formerSlot)
            team[formerSlot] = team[slotIndex];
        team[slotIndex] = cardIndex;
        Data.Store(SaveKey.DinosaurCardSlot);
        Data.UpdateSlot();
    }
}
