/*
 * Tells the advert kinds apart; KioEditorTools.GetTyep maps each one to its show or close request.
 */
namespace KioType;

/// <summary>The kind of an advert unit.</summary>
public enum InitAdType
{
    initBanner,
    initInterstitialAd,
    initNativeBanner,
    initNativeInterstitialAd,
    initRewardVideo,
    initNativePatch,
    initNativeInterstitialTemplate,
    initNativeBannerTemplate,
    initIcon,
    initFullVideo,
    initInterstitialVideoAd,
}
