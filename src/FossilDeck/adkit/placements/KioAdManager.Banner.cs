using KioType;

// The refreshing banner: one at a time, requested anew at the interval of the settings.
public sealed partial class KioAdManager
{
    private (string? key, bool isShow) showBannerAble;
    private KioShowAD? bannerParam;

    /// <summary>Real seconds since the banner was last requested.</summary>
    private float timer;

    /// <summary>
    /// Setting this closes the current banner and, with <c>isShow</c>, requests the key's at once. A key without an entry
    /// changes nothing, or it would turn the renewal of a banner that was closed back on.
    /// </summary>
    public (string? key, bool isShow) ShowBannerAble
    {
        get => showBannerAble;
        set
        {
            if (SearchAdParam(value.key) is not { } entry)
                return;

            showBannerAble = value;
            if (!isRefresh)
                return;

            CloseCurrentBanner();
            if (!value.isShow)
                return;

            (timer, bannerParam) = (0, entry);
            RequestAd(entry, entry.param, null);
        }
    }

    private void CloseCurrentBanner()
    {
        if (bannerParam is null)
            return;

        if (!kioBridge.HasJavaSide)
            Scenes.Find<KioTestAds>()?.Owner.Send(nameof(KioTestAds.CloseNativeBanner));
        else if (bannerParam.showAdType == ShowAdType.showNativeBanner)
            kioBridge.CloseNativeBanner(bannerParam.param);
        else
            kioBridge.CloseBanner(bannerParam.param);
    }

    private void CountBannerTime()
    {
        timer += Clock.RealDelta;
        if (!isRefresh || timer < setBannerIntervalTime)
            return;

        timer = 0;
        if (showBannerAble.isShow && bannerParam is not null)
            RequestAd(bannerParam, bannerParam.param, null);
    }

    private void OnSceneLoaded(string sceneName)
    {
        foreach (var entry in sceneBanners.Where(entry => isRefresh && entry.sceneName == sceneName))
            ShowBannerAble = (entry.key, true);
    }
}
