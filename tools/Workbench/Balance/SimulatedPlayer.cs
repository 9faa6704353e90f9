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

    // What the reward screens pay.
    private static readonly Prize[] SignInDays = [Pack(1), Pack(3), Coin(400), Coin(500), Coin(700), Coin(1000), Pack(3)];
    private static readonly Prize[] Wheel = [Pack(2), Coin(1500), Pack(1), Coin(300), Pack(0), Coin(700), Pack(3), Coin(400)];
    private static readonly Prize[] TimePlayed = [Pack(0), Pack(2), Pack(3)];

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

    private static Prize Pack(int pack) => new(0, pack);

    private static Prize Coin(int diamonds) => new(diamonds, null);

    private void TakeDailyRewards()
    {
        Data.Coin += DailyVideoDiamonds + HourlyGiftDiamonds;
        var signIn = SignInDays[Days % SignInDays.Length];
        var spins = Enumerable.Range(0, DataManager.DailyLotterySpins)
            .Select(spin => Wheel[spin == NinthSpin ? NinthSpinSlot : Spin()]);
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
                if (Helps(row) && Pay(Data.DinosaurRecyclePrice[Quality(row) - 1] * 3 / 2))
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

    private readonly record struct Prize(int Diamonds, int? Pack);
}
