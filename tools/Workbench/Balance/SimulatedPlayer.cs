using Engine;

namespace Workbench.Balance;

/// <summary>
/// Comes once a day, takes the daily rewards, spends by habit and plays stages with the best team, in whichever order wins,
/// until one is lost. Never enters the arena. A forced defeat costs only a second try, so it is left out.
/// </summary>
internal sealed class SimulatedPlayer
{
    private const int ClassicPack = 0, DearestPack = 3, TopQuality = 8;
    private const int DailyVideoDiamonds = 4500, HourlyGiftDiamonds = 1000;
    private const int NinthSpin = 8, NinthSpinSlot = 6;

    private static readonly Prize[] TimePlayed = [new(Pack: 0), new(Pack: 2), new(Pack: 3)];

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
        Data.Coin += DailyVideoDiamonds + HourlyGiftDiamonds;
        var signIn = Data.SignInPrizes[Days % DataManager.SignInDays];
        var spins = Enumerable.Range(0, DataManager.DailyLotterySpins)
            .Select(spin => Data.LotteryPrizes[spin == NinthSpin ? NinthSpinSlot : Spin()]);
        foreach (var prize in (Prize[])[signIn, signIn, .. spins, .. TimePlayed])
        {
            Data.Coin += prize.Diamonds;
            if (prize.Pack is { } pack)
                Open(pack);
        }
    }

    private int Spin() => DataManager.DrawByChance(Data.LotteryRatio);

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
        while (!HasFinished && Data.MapDatas[Data.MapIndex] is var stage && CanBeat(Team.Of(stage)))
        {
            Data.Coin += Data.GetMapReward() * (habit.MultipliesRewards ? 5 * Dice.Below(1, 3) : 1);
            if (stage.RewardCardId > 0)
                Data.AddCard(stage.RewardCardId - 1);
            Data.MapIndex++;
            Data.GetBestSlot();
        }
    }

    private bool CanBeat(Team opponent) => Team.Fielded(Data).InEveryOrder().Any(team => team.Beats(opponent, Data));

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
