using KioType;

/// <summary>The screens' way into the advertising kit.</summary>
public static class KioGlobal
{
    internal static KioAdManager Manager =>
        Scenes.Find<KioAdManager>() ?? throw new InvalidOperationException("The advertising kit has not been loaded.");

    public static KioResolve StartAds() => new();

    public static Channel GetChannel() => Manager.channel;

    public static void MoreGame() => Manager.ShowMoreGame();

    /// <summary>Whether the key's unit has ever reported a rewarded video ready.</summary>
    public static bool IsRewardAdAvaliable(string key) => Manager.IsRewardAdAvaliable(key);

    public static void ShowToast(string msg) => Manager.ShowToast(msg);

    /// <summary>
    /// After <paramref name="dealyTime"/> seconds of game time, begins to run the action every <paramref name="intervalTime"/>
    /// real seconds. A timer that already has the key stays as it is.
    /// </summary>
    public static void Schedule(string key, Action action, float intervalTime, float dealyTime = 0) =>
        Scenes.Find<KioTools>()?.Execute(action, intervalTime, key, isOnce: false, dealyTime);

    /// <summary>Like <see cref="Schedule"/>, but for one run.</summary>
    public static void ScheduleOnce(string key, Action action, float intervalTime, float dealyTime = 0) =>
        Scenes.Find<KioTools>()?.Execute(action, intervalTime, key, isOnce: true, dealyTime);

    /// <summary>Removes a timer. One that is still waiting for its delay is not affected.</summary>
    public static void CancelSchedule(string key) => Scenes.Find<KioTools>()?.RemoveKey(key);
}
