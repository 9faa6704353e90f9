using KioType;

/// <summary>The screens' way into the advertising kit.</summary>
public static class KioGlobal
{
    /// <summary>
    /// The placement manager; null, after an error in the log, when the kit has not been loaded. What is then asked of the
    /// kit fails as a request that the Java side refused: no callback runs and no video is ready.
    /// </summary>
    internal static KioAdManager? Manager
    {
        get
        {
            var manager = Scenes.Find<KioAdManager>();
            if (manager is null)
                Log.Error("The advertising kit has not been loaded, so what is asked of it fails.");
            return manager;
        }
    }

    public static KioResolve StartAds() => new();

    /// <summary>The channel of this build; without the kit, none.</summary>
    public static Channel GetChannel() => Manager?.channel ?? Channel.NONE;

    public static void MoreGame() => Manager?.ShowMoreGame();

    /// <summary>Whether the key's unit has ever reported a rewarded video ready.</summary>
    public static bool IsRewardAdAvaliable(string key) => Manager?.IsRewardAdAvaliable(key) ?? false;

    public static void ShowToast(string msg) => Manager?.ShowToast(msg);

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
