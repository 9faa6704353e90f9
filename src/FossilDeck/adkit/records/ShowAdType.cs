/*
 * Tells apart the requests that show or close an advert; showSplashAd is the one that
 * KioEditorTools.GetTyep returns for no unit kind.
 */
namespace KioType;

/// <summary>The kind of a request.</summary>
public enum ShowAdType
{
    showBanner,
    closeBanner,
    showNativeBanner,
    showNativeBannerTemplate,
    closeNativeBanner,
    closeNativeBannerTemplate,
    showInterstitialAd,
    showRewardVideo,
    showNativeInterstitialAd,
    showInterstitialVideoAd,
    showSplashAd,
    showNativePatch,
    closeNativePatch,
    showNativeInterstitialTemplate,
    showIcon,
    showFullVideo,
}
