public sealed partial class DataManager
{
    /// <summary>The slot of a spin that is used up but not yet paid. In the store only while the wheel turns.</summary>
    public const string UnpaidSpinKey = "UnpaidSpin";

    /// <summary>
    /// Uses up a spin and saves where it will land, so that it is credited at the next start should the game end first.
    /// </summary>
    public void BeginSpin(int slot)
    {
        LotteryTimes--;
        Store(SaveKey.LotteryTimes);
        SaveGameStore.Save(UnpaidSpinKey, slot);
    }

    /// <summary>Hands over the prize of the spin that was begun, once. The caller pays it in the same frame.</summary>
    public Prize? EndSpin()
    {
        var result = SaveGameStore.TryLoad(UnpaidSpinKey, out int slot);
        SaveGameStore.Delete(UnpaidSpinKey);
        return result == LoadResult.Loaded && slot >= 0 && slot < LotteryPrizes.Length ? LotteryPrizes[slot] : null;
    }

    /// <summary>Credits an interrupted spin without ceremony.</summary>
    public void SettleSpin()
    {
        if (EndSpin() is not { } prize)
            return;

        Coin = int.CreateSaturating((long)Coin + prize.Diamonds);
        Store(SaveKey.Coin);
        if (prize.Pack is { } pack)
            Array.ForEach(GetCardPackageReward(pack), AddCard);
    }
}
