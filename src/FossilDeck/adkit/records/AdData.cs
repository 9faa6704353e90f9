using KioType;

/// <summary>A placement record: the keys that show and close one advert unit, and the rules for showing it.</summary>
public class AdData : ValueAsset
{
    [Stored] public Channel channel;
    [Stored] public InitAdType adType = InitAdType.initNativeBanner;
    [Stored] public string? showKey;
    [Stored] public string? closeKey;

    /// <summary>The account id, for the kinds that take one.</summary>
    [Stored] public string openId = "";

    /// <summary>The unit number, which travels in every call and callback. Left at 0, it is chosen on loading.</summary>
    [Stored] public int param;
    [Stored] public int limit = -1;
    [Stored] public string style = "";

    /// <summary>The unit's id at the advertising network.</summary>
    [Stored] public string? adId = "";
    [Stored] public string testAdId = "";

    /// <summary>When off, the first request only arms the placement.</summary>
    [Stored] public bool isFirst = true;

    /// <summary>Skips <see cref="interval"/> requests after each show; only once with <see cref="stopInterval"/>.</summary>
    [Stored] public bool isInterval;
    [Stored] public int interval;
    [Stored] public bool stopInterval;

    /// <summary>Holds game time while the advert shows.</summary>
    [Stored] public bool isPause;

    /// <summary>
    /// Cools down for <see cref="CDTime"/> real seconds after each show; only once with <see cref="stopCDTime"/>.
    /// </summary>
    [Stored] public bool isCD;
    [Stored] public int CDTime;
    [Stored] public bool stopCDTime;

    /// <summary>Waits <see cref="delayTime"/> seconds of game time first.</summary>
    [Stored] public bool isDealyTime;
    [Stored] public int delayTime;

    /// <summary>Once requested, repeats itself every <see cref="refreshTime"/> real seconds.</summary>
    [Stored] public bool isRefresh;
    [Stored] public int refreshTime;

    /// <summary>Ends the repeating of <see cref="removeKey"/>.</summary>
    [Stored] public bool isRemoveKey;
    [Stored] public string? removeKey;

    /// <summary>Becomes the refreshing banner when <see cref="sceneName"/> loads.</summary>
    [Stored] public bool isBannerRefreshForScene;
    [Stored] public string? sceneName;

    // The layout is only a note for people: the kit does not read it.
    [Stored] public string height = "";
    [Stored] public string width = "";
    [Stored] public AlignAdType alignAdType;
    [Stored] public string top = "";
    [Stored] public string left = "";
    [Stored] public string bottom = "";
    [Stored] public string right = "";

    protected void WakeAs(Channel own)
    {
        channel = own;
        if (param == 0)
            param = Identity;
    }
}
