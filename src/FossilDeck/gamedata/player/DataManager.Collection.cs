public sealed partial class DataManager
{
    /// <summary>
    /// The cards of open and waiting packs that are paid for but not yet turned over. In the store only while there are any.
    /// </summary>
    public const string UnrevealedCardsKey = "UnrevealedCards";

    private List<int> unrevealedCards = [];

    /// <summary>Adds one copy to the collection and saves it. A copy of a team card raises the power.</summary>
    public void AddCard(int row)
    {
        DinosaurCardCount[row]++;
        Store(SaveKey.DinosaurCardCount);
        FightPower = GetMyPower();
    }

    /// <summary>
    /// Saves the cards of a pack that is about to be opened, so that they are credited at the next start should the game
    /// end first. Call it in the frame that pays for the pack, and then <see cref="RevealCard"/> for each card.
    /// </summary>
    public void BeginPack(int[] cards)
    {
        unrevealedCards.AddRange(cards);
        StoreUnrevealedCards();
    }

    /// <summary>Moves one card from the open pack into the collection. One that it no longer holds adds nothing.</summary>
    public void RevealCard(int row)
    {
        if (!unrevealedCards.Remove(row))
            return;

        AddCard(row);
        StoreUnrevealedCards();
        if (unrevealedCards.Count == 0)
            OwnEnoughForATeam();
    }

    private void CreditUnrevealedCards()
    {
        while (unrevealedCards.Count > 0)
            RevealCard(unrevealedCards[0]);
    }

    private void SettleOpenPack()
    {
        // At the first checkpoint the tutorial has given the price back and sells the pack again.
        if (GuideIndex != GuideStep.ChoosePack
            && SaveGameStore.TryLoad(UnrevealedCardsKey, out int?[] cards) == LoadResult.Loaded)
            unrevealedCards = [.. cards.OfType<int>().Where(row => row is >= 0 and < CardRows)];
        CreditUnrevealedCards();
        StoreUnrevealedCards();
    }

    private void StoreUnrevealedCards()
    {
        if (unrevealedCards.Count > 0)
            SaveGameStore.Save(UnrevealedCardsKey, unrevealedCards);
        else
            SaveGameStore.Delete(UnrevealedCardsKey);
    }

    /// <summary>The tutorial's pack may hold too few different cards for a team. The weakest cards make up the number.</summary>
    private void OwnEnoughForATeam()
    {
        while (DinosaurCardCount.Count(copies => copies > 0) < TeamSize)
            AddCard(Array.IndexOf(DinosaurCardCount, 0));
    }

    /// <summary>Once the tutorial has built the team, the screens count on its holding three different, owned cards.</summary>
    private void MendTeam()
    {
        if (GuideIndex >= GuideStep.OpenCollection)
            OwnEnoughForATeam();
        if (GuideIndex < GuideStep.OpenMap)
            return;

        var owned = Enumerable.Range(0, CardRows).Where(row => DinosaurCardCount[row] > 0).ToList();
        for (var slot = 0; slot < TeamSize; slot++)
        {
            var row = DinosaurCardSlot[slot];
            if (owned.Contains(row) && DinosaurCardSlot.IndexOf(row) == slot)
                continue;

            Log.Warning($"Slot {slot + 1} of the saved team has no card of its own; it takes the strongest spare one.");
            DinosaurCardSlot[slot] = owned.Except(DinosaurCardSlot).MaxBy(CardValue);
            Store(SaveKey.DinosaurCardSlot);
        }
    }
}
