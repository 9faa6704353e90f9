public sealed partial class DataManager
{
    /// <summary>
    /// Only the presence of this key is tested, by HasSave and RestoreMarker; its value is not
    /// read.
    /// </summary>
    public const string FirstRunMarker = "DataInit";

    /// <summary>Saves these fields as they are now.</summary>
    public void Store(params ReadOnlySpan<SaveKey> keys)
    {
        // The enum member's name is the key in the store, and SaveReader looks it up the same way.
        // Renaming a member would make its saved value count as missing.
        foreach (var key in keys)
            SaveGameStore.Save(key.ToString(), FieldOf(key));
    }

    /// <summary>Saves the time of quitting and the time played. The game does not call it: each start counts from zero.</summary>
    public void Save()
    {
        // The time goes straight to the store; the QuitTime field keeps what was loaded.
        SaveGameStore.Save(nameof(SaveKey.QuitTime), Clock.Now);
        // The sum is not written back to the field, so saving twice does not count this session
        // twice. With 300 seconds from before and a clock at 42.7, it stores 342 and the field
        // stays at 300.
        SaveGameStore.Save(nameof(SaveKey.OnlineTotalTime), OnlineTotalTime + (int)Clock.RealTime);
    }

    /// <summary>
    /// Every member of SaveKey needs an arm here: BeginGame stores all of them but the nickname,
    /// and one without an arm throws. The type must also suit the matching read in LoadFields,
    /// where the team's list, for example, is read as an array.
    /// </summary>
    private object FieldOf(SaveKey key) => key switch
    {
        SaveKey.NickName => NickName,
        SaveKey.Head => Head,
        SaveKey.Coin => Coin,
        SaveKey.QuitTime => QuitTime,
        SaveKey.StoreRefreshTime => StoreRefreshTime,
        SaveKey.StoreRefreshTimes => StoreRefreshTimes,
        SaveKey.StoreCardId => StoreCardId,
        SaveKey.StoreCardSoldOut => StoreCardSoldOut,
        SaveKey.LotteryTime => LotteryTime,
        SaveKey.LotteryTimes => LotteryTimes,
        SaveKey.FreeLottery => FreeLottery,
        SaveKey.TimeLimitedGiftTime => TimeLimitedGiftTime,
        SaveKey.TimeLimitedPackageTime => TimeLimitedPackageTime,
        SaveKey.TimeLimitedPackageTimes => TimeLimitedPackageTimes,
        SaveKey.TimeLimitedPackageIsGained => TimeLimitedPackageIsGained,
        SaveKey.OnlineTotalTime => OnlineTotalTime,
        SaveKey.DailyRewardTime => DailyRewardTime,
        SaveKey.DailyRewardTimes => DailyRewardTimes,
        SaveKey.SignInRewardTime => SignInRewardTime,
        SaveKey.SignInRewardTimes => SignInRewardTimes,
        SaveKey.NormalSignInReward => NormalSignInReward,
        SaveKey.DoubleSignInReward => DoubleSignInReward,
        SaveKey.GuideIndex => GuideIndex,
        SaveKey.DinosaurCardCount => DinosaurCardCount,
        SaveKey.DinosaurCardSlot => DinosaurCardSlot,
        SaveKey.MapIndex => MapIndex,
        SaveKey.BattleRewardProgress => BattleRewardProgress,
        SaveKey.FirstBattle => FirstBattle,
        SaveKey.BattleEnemyState => BattleEnemyState,
        SaveKey.BattleEnemyDifficulty => BattleEnemyDifficulty,
        SaveKey.BattleEnemyHead => BattleEnemyHead,
        SaveKey.BattleEnemyName => BattleEnemyName,
        SaveKey.BattleEnemyReward => BattleEnemyReward,
        SaveKey.BattleEnemyPower => BattleEnemyPower,
        SaveKey.BattleEnemyCardId => BattleEnemyCardId,
        SaveKey.BattleEnemyCardCount => BattleEnemyCardCount,
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };
}
