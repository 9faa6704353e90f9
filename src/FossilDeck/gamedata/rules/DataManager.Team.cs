public sealed partial class DataManager
{
    public bool HasFullTeam => !DinosaurCardSlot.Contains(EmptySlot);

    /// <summary>To be called when the team has changed.</summary>
    public void UpdateSlot()
    {
        // GetMyPower gives 0 while a slot is empty, so an incomplete team has no fight power.
        FightPower = GetMyPower();
        RaiseHighestQuality();
    }

    /// <summary>Fields and saves the three strongest owned cards. With fewer, the last slots stay empty.</summary>
    public void GetBestSlot()
    {
        List<int> best = [];
        // Rows are walked from the highest down, and a full list is changed only for a strictly
        // greater value, so on a tie the higher row stays.
        for (var row = CardRows - 1; row >= 0; row--)
        {
            if (DinosaurCardCount[row] == 0)
                continue;

            if (best.Count < TeamSize)
            {
                best.Add(row);
                continue;
            }

            var weakest = best.MinBy(CardValue);
            if (CardValue(weakest) < CardValue(row))
                best[best.IndexOf(weakest)] = row;
        }

        DinosaurCardSlot = [.. best, .. Enumerable.Repeat(EmptySlot, TeamSize - best.Count)];
        Store(SaveKey.DinosaurCardSlot);
        // The sum is taken in long and clamped to the int range, so huge values end at
        // int.MaxValue instead of overflowing.
        FightPower = HasFullTeam ? int.CreateSaturating(best.Sum(row => (long)CardValue(row))) : 0;
        RaiseHighestQuality();
    }

    private int CardValue(int row)
    {
        var (card, copies) = (DinosaurDatas[row], DinosaurCardCount[row]);
        // Here the attack growth is added first, unlike in GetPower; reordering the float terms
        // can change the truncated result.
        return (int)(Growth(row, card.Attack, copies) + card.Attack + card.Defence + Growth(row, card.Defence, copies));
    }

    /// <summary>
    /// The highest quality only rises: fielding weaker cards later leaves it as it was.
    /// </summary>
    private void RaiseHighestQuality()
    {
        foreach (var row in DinosaurCardSlot.Where(row => row != EmptySlot))
            CardHighestQuality = Math.Max(CardHighestQuality, DinosaurDatas[row].QualityNumber);
    }
}
