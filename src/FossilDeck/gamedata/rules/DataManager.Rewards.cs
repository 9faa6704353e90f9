public sealed partial class DataManager
{
    private const int BlackDiamondPack = 3;

    public bool IsGiftDue => Clock.Since(TimeLimitedGiftTime).TotalHours >= 1;

    /// <summary>The diamonds for winning the current stage.</summary>
    public int GetMapReward()
    {
        var reward = MapIndex switch
        {
            < 20 => 50,
            < 50 => 100,
            _ => 150,
        };
        return (MapIndex + 1) % 5 == 0 ? 2 * reward : reward;
    }

    /// <summary>The diamonds that one copy of a card recycles for.</summary>
    public int GetRecyclePrice(int row) => DinosaurRecyclePrice[DinosaurDatas[row].QualityNumber - 1];

    public int GetStorePrice(int row) => GetRecyclePrice(row) * 3 / 2;

    /// <summary>Whether the time played has reached that of a time-played pack.</summary>
    public bool IsPackageUnlocked(int package) => (float)Clock.RealTime + OnlineTotalTime >= TimeLimitedPackageUnlockTime[package];

    /// <summary>Draws the card rows of one pack. One of them, anywhere in the pack, is certain to be rare.</summary>
    public int[] GetCardPackageReward(int packageIndex)
    {
        var guaranteedAt = Dice.Below(0, PackSize);
        var guaranteed = packageIndex == BlackDiamondPack ? DrawCard(7, 8) : DrawCard(5, 5);

        var cards = new int[PackSize];
        for (var i = 0; i < cards.Length; i++)
            cards[i] = i == guaranteedAt ? guaranteed : DrawByChance(CardPackageDinosaurRatio[packageIndex]);
        return cards;
    }

    /// <summary>Draws an index by cumulative chances.</summary>
    /// <param name="otherwise">What the one draw that passes them all gives.</param>
    public static int DrawByChance(float[] thresholds, int otherwise = 0)
    {
        var draw = Dice.Between(0, 1);
        return Array.FindIndex(thresholds, threshold => threshold > draw) is >= 0 and var index ? index : otherwise;
    }

    /// <summary>Draws evenly among the card rows of these qualities, both included.</summary>
    public int DrawCard(int lowestQuality, int highestQuality)
    {
        var firstRow = lowestQuality == 1 ? 0 : DinosaurCardQualityIndex[lowestQuality - 2];
        return Dice.Below(firstRow, DinosaurCardQualityIndex[highestQuality - 1]);
    }
}
