using Orvel;
using static ChannelType;

/// <summary>
/// The advert manager from before the kit. It shows no adverts any more; it still ends the game on the Back key and on request.
/// </summary>
public sealed class AdManager : SingletonBehaviour<AdManager>
{
    private const float UsualBannerTime = 15, MiBannerTime = 45, MetaBannerTime = 60;
    private const int OppoVideosPerAction = 3;

    [Stored] public ChannelType CurrentChannel = ChannelType_Nothing;

    /// <summary>Whether the start sequence has yet to open the loading screen. Off in a scene whose entry sees to that.</summary>
    [Stored] private bool opensLoadingScreen = true;
    private Action? onAdPlayed;
    private int rewardVideoPlayTimes;

    public INativeClass? jc { get; private set; }

    public INativeObject? jo { get; private set; }

    public bool switchBannerStart { get; private set; }

    /// <summary>The game time at which the current period began.</summary>
    public float switchBannerTimer { get; private set; }

    public float switchBannerTime { get; private set; } = UsualBannerTime;

    public bool bannerIsOpened { get; private set; }

    public int bannerCloseTimes { get; private set; }

    public void Quit() => Runtime.Quit();

    /// <summary>The start sequence.</summary>
    public IEnumerator<Wait> InitAd()
    {
        yield return Wait.Seconds(0.1f);
        if (opensLoadingScreen)
            UIManager.Get().CreateView(UI_Type_Enum.E_Loading);
        opensLoadingScreen = false;

        yield return Wait.Seconds(3);
        PlayBanner();
        StartBannerPeriod();
        switchBannerTime = CurrentChannel == ChannelType_Mi ? MiBannerTime : UsualBannerTime;
    }

    /// <summary>Takes the channel's number and starts again.</summary>
    public void GetChannel(string channel)
    {
        if (!Invariant.TryInteger(channel, out int number))
        {
            Log.Warning($"\"{channel}\" is not the number of a channel.");
            return;
        }

        CurrentChannel = (ChannelType)number;
        Run(InitAd());
    }

    public void PlayBanner() { }

    public void PlayNative() { }

    public void PlaySpeicalRewardVideo(int index) { }

    public void PlayFullScreenVideo() { }

    public void MoreGames() { }

    public void PlayRewardVideo(Action? onAdPlayed)
    {
        this.onAdPlayed = onAdPlayed;
        OnRewardVideoPlayed();
    }

    public void PlayRewardVideo()
    {
        if (CurrentChannel == ChannelType_Oppo && ++rewardVideoPlayTimes == OppoVideosPerAction)
            (onAdPlayed, rewardVideoPlayTimes) = (null, 0);
    }

    public void OnRewardVideoPlayed() => onAdPlayed?.Invoke();

    public void OnBannerPlayed() => (switchBannerStart, bannerIsOpened) = (false, true);

    public void OnBannerClosed()
    {
        bannerIsOpened = false;
        StartBannerPeriod();
        if (CurrentChannel == ChannelType_Meta)
        {
            bannerCloseTimes++;
            switchBannerTime = MetaBannerTime;
        }
    }

    protected override void Wake()
    {
        base.Wake();
        Owner.KeepAcrossScenes();
        jc = NativeHost.OuterClass;
        jo = jc?.ObjectIn(NativeHost.ActivityField);
    }

    protected override void Start() => Run(InitAd());

    protected override void Step()
    {
        if (Input.WasBackPressed)
            Quit();
        if (switchBannerStart && Clock.GameTime - switchBannerTimer >= switchBannerTime)
            StartBannerPeriod();
    }

    private void StartBannerPeriod() => (switchBannerStart, switchBannerTimer) = (true, (float)Clock.GameTime);
}
