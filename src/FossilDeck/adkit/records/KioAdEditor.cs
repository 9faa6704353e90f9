using KioType;

/// <summary>The kit's settings.</summary>
public sealed class KioAdEditor : ValueAsset
{
    public const string AssetName = "Ad/settings";

    [Stored] public Channel channel;
    [Stored] public bool isTest;

    /// <summary>Enables the refreshing banner and the banners bound to scenes.</summary>
    [Stored] public bool isRefresh;

    /// <summary>Real seconds between two requests of the refreshing banner.</summary>
    [Stored] public float setBannerIntervalTime;
    [Stored] public bool testAds;
    [Stored] public bool isLog;
}
