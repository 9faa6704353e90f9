namespace Desktop;

/// <summary>A kind of advert that the Java side offers.</summary>
/// <param name="Name">What follows "init", "show" or "close" in the names of its methods.</param>
/// <param name="Code">Its kind code in answers; null for a kind that has none and so is not answered.</param>
/// <param name="Place">The child of the overlay that shows it.</param>
/// <param name="Seconds">The real time after which it ends by itself.</param>
internal sealed record HouseFormat(string Name, string? Code, string Place, float Seconds = float.PositiveInfinity)
{
    public const string OverlayAsset = "Ad/house";
    public const string Video = "video", Interstitial = "interstitial";

    private static readonly HouseFormat[] All =
    [
        new("WaterFallRewardAd", CallBackInfo.RewardVideo, Video, Seconds: 5),
        new("WaterFallInterstitialAd", CallBackInfo.NativeInterstitial, Interstitial),
        new("InterstitialAd", CallBackInfo.Interstitial, Interstitial),
        new("FullVideo", null, Interstitial, Seconds: 5),
        new("WaterFallBannerAd", CallBackInfo.NativeBanner, "banner"),
        new("Banner", null, "banner"),

        // Not every way out of a screen closes its patch.
        new("WaterFallPatchAd", CallBackInfo.NativePatch, "banner", Seconds: 15),
        new("WaterFallFloatIconAd", CallBackInfo.NativePatch, "icon"),
        new("SpecAd", null, "icon", Seconds: 15),
    ];

    public static HouseFormat MoreGames { get; } = new("MoreGames", null, Interstitial);

    public bool IsRewarded => Code == CallBackInfo.RewardVideo;

    public bool FillsScreen => Place is Video or Interstitial;

    public static HouseFormat? Of(string method, string verb) => Array.Find(All, format => verb + format.Name == method);
}
