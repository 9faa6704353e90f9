/*
 * Turns a unit's kind and an entry number into the request to send. The three banner kinds and the
 * native patch have a request for each way, the other kinds have one request for both, and a value
 * outside the enum falls back to showBanner.
 */
using KioType;
using static KioType.InitAdType;
using static KioType.ShowAdType;

public static class KioEditorTools
{
    /// <summary>
    /// GetTyep tests only for ShowEntry, so any other number closes: initBanner gives showBanner
    /// for 1, closeBanner for 0.
    /// </summary>
    public const int CloseEntry = 0;
    public const int ShowEntry = 1;

    /// <summary>The request that shows or closes a kind of unit. A kind that cannot be closed is shown either way.</summary>
    public static ShowAdType GetTyep(InitAdType initType, int type) => initType switch
    {
        initBanner => type == ShowEntry ? showBanner : closeBanner,
        initNativeBanner => type == ShowEntry ? showNativeBanner : closeNativeBanner,
        initNativeBannerTemplate => type == ShowEntry ? showNativeBannerTemplate : closeNativeBannerTemplate,
        initNativePatch => type == ShowEntry ? showNativePatch : closeNativePatch,
        initInterstitialAd => showInterstitialAd,
        initInterstitialVideoAd => showInterstitialVideoAd,
        initNativeInterstitialAd => showNativeInterstitialAd,
        initNativeInterstitialTemplate => showNativeInterstitialTemplate,
        initRewardVideo => showRewardVideo,
        initIcon => showIcon,
        initFullVideo => showFullVideo,
        _ => showBanner,
    };
}
