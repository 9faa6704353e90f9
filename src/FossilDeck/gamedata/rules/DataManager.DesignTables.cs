public sealed partial class DataManager
{
    public const int CardRows = 80;
    public const int Stages = 150;
    public const int Heads = 200;
    public const int TeamSize = 3;
    public const int EmptySlot = -1;
    public const int PackSize = 8;
    public const int ArenaOpponents = 5;
    public const int ArenaPowerFloor = 400_000;

    /// <summary>The copies of a card from which it is in fury mode.</summary>
    public const int FuryCopies = 10;

    public const int DailyStoreRefreshes = 10;
    public const int DailyLotterySpins = 10;
    public const int DailyRewardVideos = 5;
    public const int SignInDays = 7;

    /// <summary>The value of <see cref="GuideIndex"/> once the tutorial is over.</summary>
    public const int GuideDone = 24;

    private static readonly float[] PackThresholds =
    [
        0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f, 0.6f,
        0.62f, 0.64f, 0.66f, 0.68f, 0.7f, 0.72f, 0.74f, 0.76f, 0.8f, 0.82f, 0.84f, 0.86f, 0.88f, 0.9f, 0.92f,
        0.925f, 0.93f, 0.935f, 0.94f, 0.945f, 0.95f, 0.955f,
        0.955f, 0.955f, 0.955f,
        0.96f, 0.965f, 0.97f, 0.975f, 0.975f, 0.98f, 0.98f, 0.98f, 0.985f, 0.985f, 0.99f, 0.99f, 0.995f, 0.995f, 0.995f, 0.995f,
        0.995f, 0.995f, 0.995f, 0.995f, 0.995f,
        0.995f, 0.995f, 0.995f, 0.995f, 0.995f, 0.995f, 0.995f, 0.996f, 0.996f, 0.997f, 0.998f, 0.998f, 0.999f, 1, 1, 1,
        1, 1, 1, 1, 1, 1,
    ];

    /// <summary>Diamonds paid for one copy, by quality.</summary>
    public readonly int[] DinosaurRecyclePrice = [10, 20, 30, 500, 300, 400, 300, 2475];

    public readonly int[] CardPackagePrice = [100, 200, 1000, 4950];
    public readonly string[] CardPackageName = ["经典卡包", "豪华卡包", "荣耀卡包", "黑钻卡包"];

    /// <summary>Cumulative chances by pack and card row. The packs differ only in their guaranteed card.</summary>
    public readonly float[][] CardPackageDinosaurRatio = [PackThresholds, PackThresholds, PackThresholds, PackThresholds];

    /// <summary>Cumulative chances of the wheel's slots.</summary>
    public readonly float[] LotteryRatio = [0.1f, 0.15f, 0.35f, 0.5f, 0.72f, 0.8f, 0.85f, 1];

    /// <summary>By slot, as the wheel's picture shows them clockwise from the top.</summary>
    public readonly Prize[] LotteryPrizes =
    [
        new(Pack: 2), new(Diamonds: 1500), new(Pack: 1), new(Diamonds: 300),
        new(Pack: 0), new(Diamonds: 700), new(Pack: 3), new(Diamonds: 400),
    ];

    /// <summary>By day of the cycle.</summary>
    public readonly Prize[] SignInPrizes =
        [new(Pack: 1), new(Pack: 3), new(Diamonds: 400), new(Diamonds: 500), new(Diamonds: 700), new(Diamonds: 1000), new(Pack: 3)];

    /// <summary>Seconds of play that unlock each time-played pack.</summary>
    public readonly int[] TimeLimitedPackageUnlockTime = [60, 180, 300];

    /// <summary>Videos that each time-played pack takes.</summary>
    public readonly int[] TimeLimitedPackageTotalTimes = [1, 2, 4];

    /// <summary>Growth per copy beyond the first, by quality.</summary>
    public readonly float[] DinosaurCardQualityRatio = [0.02f, 0.02f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f];

    /// <summary>For each quality, the first card row above its band.</summary>
    public readonly int[] DinosaurCardQualityIndex = [12, 27, 34, 37, 53, 58, 74, 80];
}
