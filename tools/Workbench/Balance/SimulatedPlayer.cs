using Engine;

namespace Workbench.Balance;

/// <summary>
/// Comes once a day, takes the daily rewards (so one hourly gift), spends by habit and plays stages until one is lost.
/// The opponent's cards lie face down, so the team plays as the best-team button orders it. Never enters the arena.
/// A forced defeat is left out: it takes nothing away, and the second try that anyone makes is decided by the cards.
/// </summary>
internal sealed class SimulatedPlayer
{
    private const int ClassicPack = 0, DearestPack = 3, TopQuality = StoreView.TopQuality;

    private readonly Habit habit;
    private int daysWithoutProgress;

    /// <summary>Starts as the tutorial does: with one pack and the best team from it.</summary>
    public SimulatedPlayer(Habit habit)
    {
        this.habit = habit;
        Data.LoadTables();
        Buy(ClassicPack, 1);
        Data.GetBestSlot();
    }

    public DataManager Data { get; } = new();

    public int Days { get; private set; }

    /// <summary>The most days from losing on a stage to clearing it.</summary>
    public int LongestWait { get; private set; }

    public bool HasFinished => Data.MapIndex == DataManager.Stages;

    public void PlayDay()
    {
        TakeDailyRewards();
        Buy(ClassicPack, habit.ClassicPacks);
        if (habit.Shops)
            Shop();
        else
            Buy(DearestPack, int.MaxValue);

        var stage = Data.MapIndex;
        PlayStages();
        Days++;
        LongestWait = Math.Max(LongestWait, daysWithoutProgress + 1);
        daysWithoutProgress = Data.MapIndex == stage ? daysWithoutProgress + 1 : 0;
    }

    private void TakeDailyRewards()
    {
        Data.Coin += DataManager.DailyRewardVideos * DailyRewardView.DiamondsPerVideo + DailyRewardView.Bonus;
        Data.Coin += TimeLimitedGiftView.Diamonds;
        var signIn = Data.SignInPrizes[Days % DataManager.SignInDays];
        var spins = Enumerable.Range(1, DataManager.DailyLotterySpins).Select(Spin);
        var timePlayed = TimeLimitedPackageView.packageIndex.Select(pack => new Prize(pack));
        foreach (var prize in (Prize[])[signIn, signIn, .. spins, .. timePlayed])
        {
            Data.Coin += prize.Diamonds;
            if (prize.Pack is { } pack)
                Open(pack);
        }
    }

    private Prize Spin(int spinsLeft) => Data.LotteryPrizes[
        spinsLeft == LotteryView.SureWinSpinsLeft ? LotteryView.SureWinSlot : DataManager.DrawByChance(Data.LotteryRatio)];

    private void Shop()
    {
        for (var offer = 0; offer <= DataManager.DailyStoreRefreshes; offer++)
        {
            foreach (var row in (int[])[Data.DrawCard(TopQuality, TopQuality), AnyCard(), AnyCard(), AnyCard()])
            {
                Data.GetBestSlot();
                if (Helps(row) && Pay(Data.GetStorePrice(row)))
                    Data.AddCard(row);
            }
        }

        int AnyCard() => Data.DrawCard(1, TopQuality);
    }

    /// <summary>A match needs two rounds, so copies of the card that already wins its own are of no use.</summary>
    private bool Helps(int row) => Data.DinosaurCardSlot.Contains(row)
        ? row != Data.DinosaurCardSlot.MaxBy(Data.GetDinosaurDefence)
        : Quality(row) == TopQuality && Data.DinosaurCardSlot.Exists(fielded => Quality(fielded) < TopQuality);

    private void PlayStages()
    {
        Data.GetBestSlot();
        while (!HasFinished && Data.MapDatas[Data.MapIndex] is var stage && Team.Fielded(Data).Beats(Team.Of(stage), Data))
        {
            Data.Coin += Data.GetMapReward() * (habit.MultipliesRewards ? 5 * Dice.Below(1, 3) : 1);
            if (stage.RewardCardId > 0)
                Data.AddCard(stage.RewardCardId - 1);
            Data.MapIndex++;
            Data.GetBestSlot();
        }
    }

    private int Quality(int row) => Data.DinosaurDatas[row].QualityNumber;

    private void Buy(int pack, int atMost)
    {
        for (var i = 0; i < atMost && Pay(Data.CardPackagePrice[pack]); i++)
            Open(pack);
    }

    private bool Pay(int price)
    {
        if (Data.Coin < price)
            return false;

        Data.Coin -= price;
        return true;
    }

    private void Open(int pack)
    {
        foreach (var row in Data.GetCardPackageReward(pack))
            Data.DinosaurCardCount[row]++;
    }
}
