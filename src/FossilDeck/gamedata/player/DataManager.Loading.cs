public sealed partial class DataManager
{
    /// <summary>
    /// Day 366 exists in leap years. Zero passes the check too and stands for a day not yet set,
    /// since it can never equal Today.
    /// </summary>
    private const int LastDayOfYear = 366;
    private const int LastRow = CardRows - 1;
    private const int LastHead = Heads - 1;

    // More than any play can give, and far enough from the limit of a whole number for a count to go on growing.
    private const int MostCopies = 1_000_000_000;

    /// <summary>Loads every saved field. What a new day resets is reset in memory only, until its screen saves it.</summary>
    private void LoadFields()
    {
        // One reader serves all the loads, because it gathers the damaged keys that are mended and
        // stored below.
        SaveReader save = new();
        LoadProfile(save);
        LoadStoreAndLottery(save);
        LoadRewards(save);
        LoadProgress(save);
        LoadArena(save);
        if (save.Repaired.Count == 0)
            return;

        // The fallback for a damaged head is the field's 0, the same for everyone, so a new one is
        // drawn as in a new game.
        if (save.Repaired.Contains(SaveKey.Head))
            Head = DrawHead();

        // The tutorial's first step takes all cards and diamonds away, which a lost step must not do to a seasoned player.
        if (save.Repaired.Contains(SaveKey.GuideIndex) && MapIndex > 0)
            GuideIndex = GuideDone;

        SaveGameStore.ReportRepair();
        // This comes after the two corrections above, so that the store receives the corrected
        // head and step. Sound entries of a partly damaged array are written back unchanged.
        Store([.. save.Repaired]);
    }

    private void LoadProfile(SaveReader save)
    {
        // A missing nickname is no damage: BeginGame leaves it out, and it is saved only once the
        // list has loaded. The empty name makes LoadNickName draw one.
        if (SaveGameStore.Has(nameof(SaveKey.NickName)))
            NickName = save.Value(SaveKey.NickName, NickName);
        // Here and below, the field's present value is passed as the fallback. It is the first-run
        // value only if nothing has changed the field before loading.
        Head = save.Number(SaveKey.Head, Head, LastHead);
        Coin = save.Number(SaveKey.Coin, Coin);
        QuitTime = save.Value(SaveKey.QuitTime, QuitTime);
    }

    private void LoadStoreAndLottery(SaveReader save)
    {
        StoreRefreshTime = save.Number(SaveKey.StoreRefreshTime, StoreRefreshTime, LastDayOfYear);
        // The count belongs to the stored day. If day 41 was saved with 3 refreshes left, day 42
        // skips the read and keeps the full 10.
        if (StoreRefreshTime == Today)
            StoreRefreshTimes = save.Number(SaveKey.StoreRefreshTimes, StoreRefreshTimes, DailyStoreRefreshes);
        StoreCardId = save.Numbers(SaveKey.StoreCardId, StoreCardId, LastRow);
        StoreCardSoldOut = save.Flags(SaveKey.StoreCardSoldOut, StoreCardSoldOut);

        LotteryTime = save.Number(SaveKey.LotteryTime, LotteryTime, LastDayOfYear);
        // On another day the spins and the free spin keep their first-run values, so the day has
        // to be read first.
        if (LotteryTime == Today)
        {
            LotteryTimes = save.Number(SaveKey.LotteryTimes, LotteryTimes, DailyLotterySpins);
            FreeLottery = save.Value(SaveKey.FreeLottery, FreeLottery);
        }
    }

    private void LoadRewards(SaveReader save)
    {
        TimeLimitedGiftTime = save.Value(SaveKey.TimeLimitedGiftTime, TimeLimitedGiftTime);
        TimeLimitedPackageTime = save.Number(SaveKey.TimeLimitedPackageTime, TimeLimitedPackageTime, LastDayOfYear);
        // Each entry has its own limit of 1, 2 or 4 videos. A saved [1, 3, 4] comes back as [1, 0,
        // 4], as 3 exceeds the second limit.
        TimeLimitedPackageTimes =
            save.Numbers(SaveKey.TimeLimitedPackageTimes, TimeLimitedPackageTimes, TimeLimitedPackageTotalTimes);
        TimeLimitedPackageIsGained = save.Flags(SaveKey.TimeLimitedPackageIsGained, TimeLimitedPackageIsGained);
        OnlineTotalTime = save.Number(SaveKey.OnlineTotalTime, OnlineTotalTime);
        DailyRewardTime = save.Number(SaveKey.DailyRewardTime, DailyRewardTime, LastDayOfYear);
        DailyRewardTimes = save.Number(SaveKey.DailyRewardTimes, DailyRewardTimes, DailyRewardVideos);

        SignInRewardTime = save.Number(SaveKey.SignInRewardTime, SignInRewardTime, LastDayOfYear);
        SignInRewardTimes = save.Number(SaveKey.SignInRewardTimes, SignInRewardTimes, SignInDays);
        if (SignInRewardTime == Today)
        {
            NormalSignInReward = save.Value(SaveKey.NormalSignInReward, NormalSignInReward);
            DoubleSignInReward = save.Value(SaveKey.DoubleSignInReward, DoubleSignInReward);
        }
        else if (SignInRewardTimes == SignInDays)
        {
            // On the stored day a count of 7 is kept, so a finished cycle starts over only once
            // the day has changed.
            SignInRewardTimes = 0;
        }
    }

    private void LoadProgress(SaveReader save)
    {
        GuideIndex = save.Number(SaveKey.GuideIndex, GuideIndex);
        DinosaurCardCount = save.Numbers(SaveKey.DinosaurCardCount, DinosaurCardCount, MostCopies);
        // The lower limit of -1 lets empty slots through. Duplicate or unowned cards also pass
        // here and are left to MendTeam, which needs the card counts as well.
        DinosaurCardSlot = [.. save.Numbers(SaveKey.DinosaurCardSlot, [.. DinosaurCardSlot], LastRow, min: EmptySlot)];
        // The limit is Stages itself, not the last stage's index, because 150 means that all are
        // cleared.
        MapIndex = save.Number(SaveKey.MapIndex, MapIndex, Stages);
    }

    private void LoadArena(SaveReader save)
    {
        BattleRewardProgress = save.Number(SaveKey.BattleRewardProgress, BattleRewardProgress);
        FirstBattle = save.Value(SaveKey.FirstBattle, FirstBattle);
        BattleEnemyState = save.Flags(SaveKey.BattleEnemyState, BattleEnemyState);
        // The value is an index into Difficulties, so the limit follows that table's length.
        BattleEnemyDifficulty = save.Numbers(SaveKey.BattleEnemyDifficulty, BattleEnemyDifficulty, Difficulties.Length - 1);
        BattleEnemyHead = save.Numbers(SaveKey.BattleEnemyHead, BattleEnemyHead, LastHead);
        BattleEnemyName = save.Texts(SaveKey.BattleEnemyName, BattleEnemyName);
        BattleEnemyReward = save.Numbers(SaveKey.BattleEnemyReward, BattleEnemyReward);
        BattleEnemyPower = save.Numbers(SaveKey.BattleEnemyPower, BattleEnemyPower);
        BattleEnemyCardId = save.Rows(SaveKey.BattleEnemyCardId, BattleEnemyCardId, LastRow);
        BattleEnemyCardCount = save.Rows(SaveKey.BattleEnemyCardCount, BattleEnemyCardCount, MostCopies);
    }
}
