/// <summary>A handle on which advert requests can be chained.</summary>
public sealed class KioResolve
{
    /// <summary>Asks for a placement.</summary>
    /// <param name="callBack">
    /// Runs at once without a channel. On a channel it runs when a rewarded video completes or an interstitial closes,
    /// which may be much later or never.
    /// </param>
    /// <param name="failCallBack">Never runs: a failed video only shows a toast.</param>
    public KioResolve CallAds(string key, Action? callBack = null, Action? failCallBack = null)
    {
        KioGlobal.Manager?.ShowAD(key, callBack, failCallBack);
        return this;
    }

    /// <summary>Starts or stops the banner that renews itself.</summary>
    public KioResolve CallRefreshBanner(string key, bool isShow)
    {
        KioGlobal.Manager?.ShowBannerAble = (key, isShow);
        return this;
    }
}
