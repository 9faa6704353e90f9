// Each saved field starts at its first-run value, which is also what it falls back to when its key is damaged.
// Fields named "...Time" that hold a whole number are days of the year, to be compared with Today.
public sealed partial class DataManager
{
    private const int StartingCoin = 100;

    /// <summary>Empty until the nickname list has loaded on the first run.</summary>
    public string NickName = "";

    public int Head;

    /// <summary>The diamonds, the game's one currency.</summary>
    public int Coin = StartingCoin;

    public DateTime QuitTime = Clock.Now;

    public int StoreRefreshTime;
    public int StoreRefreshTimes = DailyStoreRefreshes;

    /// <summary>The store's offer is due to be drawn again. Not saved.</summary>
    public bool StoreRefresh;

    public int[] StoreCardId = new int[4];
    public bool[] StoreCardSoldOut = new bool[4];

    public int LotteryTime;
    public int LotteryTimes = DailyLotterySpins;
    public bool FreeLottery = true;

    public DateTime TimeLimitedGiftTime = Clock.Now.AddDays(-1);

    /// <summary>The hourly gift was due when the game started. Not saved.</summary>
    public bool TimeLimitedGift = true;

    public int TimeLimitedPackageTime;
    public int[] TimeLimitedPackageTimes = new int[3];
    public bool[] TimeLimitedPackageIsGained = new bool[3];

    /// <summary>Seconds played before this start.</summary>
    public int OnlineTotalTime;

    public int DailyRewardTime;
    public int DailyRewardTimes;

    public int SignInRewardTime;

    /// <summary>Days claimed in the current cycle, 0 to 7.</summary>
    public int SignInRewardTimes;

    public bool NormalSignInReward = true;
    public bool DoubleSignInReward = true;

    /// <summary>The tutorial's step, up to <see cref="GuideDone"/>.</summary>
    public int GuideIndex;

    /// <summary>Copies owned, by card row.</summary>
    public int[] DinosaurCardCount = new int[CardRows];

    /// <summary>The team: three card rows, or <see cref="EmptySlot"/>.</summary>
    public List<int> DinosaurCardSlot = EmptyTeam();

    /// <summary>The next stage to play; <see cref="Stages"/> when all are cleared.</summary>
    public int MapIndex;

    /// <summary>Arena victories counted towards the chest.</summary>
    public int BattleRewardProgress;

    /// <summary>No arena opponents have been drawn yet.</summary>
    public bool FirstBattle = true;

    /// <summary>True while the opponent can still be challenged.</summary>
    public bool[] BattleEnemyState = new bool[ArenaOpponents];

    public int[] BattleEnemyDifficulty = new int[ArenaOpponents];
    public int[] BattleEnemyHead = new int[ArenaOpponents];
    public string[] BattleEnemyName = [.. Enumerable.Repeat("", ArenaOpponents)];
    public int[] BattleEnemyReward = new int[ArenaOpponents];
    public int[] BattleEnemyPower = new int[ArenaOpponents];
    public int[][] BattleEnemyCardId = BlankOpponentTeams();
    public int[][] BattleEnemyCardCount = BlankOpponentTeams();

    // None of the rest is saved.
    public bool RefreshMapView;
    public bool RefreshPrepareViewSwitchPopup = true;
    public bool RefreshCardInventoryViewSwitchPopup = true;

    /// <summary>Stage victories in a row.</summary>
    public int VictoryCount;

    /// <summary>The next match is lost in every round.</summary>
    public bool ForceDefeat;

    public int FightPower;

    /// <summary>The highest quality that has stood in the team since the start. It caps the arena opponents' cards.</summary>
    public int CardHighestQuality;

    private static List<int> EmptyTeam() => [EmptySlot, EmptySlot, EmptySlot];

    private static int[][] BlankOpponentTeams() => [.. Enumerable.Range(0, ArenaOpponents).Select(_ => new int[TeamSize])];
}
