/*
 * Loads the current channel's records in InitAdParam and turns each into up to two entries, one
 * under its close key and one under its show key. On the way ad ids are initialised through the
 * bridge and remembered in adInitPool, so that records sharing a unit share its number. Requests
 * find entries by key through SearchAdParam and get copies, so flags changed later leave the
 * listed entries as loaded.
 */
using KioType;
using static KioType.InitAdType;

// From the channel's records to the entries that the keys stand for.
public sealed partial class KioAdManager
{
    private readonly List<KioShowAD> showAdList = [];
    private readonly List<KioShowAD> sceneBanners = [];
    private readonly Dictionary<string, Ads> adInitPool = [];
    private List<AdData> adParam = [];

    public static KioShowAD GetKioShowAd(KioShowAD entry) => entry with { };

    /// <summary>Builds and lists a record's show entry (type 1) or its close entry (type 0).</summary>
    public KioShowAD CreateKioShowAD(AdData record, int type)
    {
        var isClose = type != KioEditorTools.ShowEntry;
        var entry = new KioShowAD
        {
            isClose = isClose,
            key = isClose ? record.closeKey : record.showKey,
            showAdType = KioEditorTools.GetTyep(record.adType, type),
            isFirst = record.isFirst,
            isInterval = record.isInterval,
            interval = record.interval,
            stopInterval = record.stopInterval,
            param = record.param,
            isPause = record.isPause,
            isCD = record.isCD,
            CDTime = record.CDTime,
            stopCDTime = record.stopCDTime,
            isDealyTime = record.isDealyTime,
            delayTime = record.delayTime,
            isRefresh = record.isRefresh,
            refreshTime = record.refreshTime,
            isRemoveKey = record.isRemoveKey,
            removeKey = record.removeKey,
            isBannerRefreshForScene = record.isBannerRefreshForScene,
            sceneName = record.sceneName,
        };
        // Closing a refreshing advert must also end its repeats: with showKey "a" and closeKey
        // "b", requesting "b" removes "a" from adRefreshPool. This replaces the record's own
        // removeKey.
        if (isClose && record.isRefresh)
            (entry.isRemoveKey, entry.removeKey) = (true, record.showKey);
        // The close entry carries the same scene flag, but listing it would make a scene load
        // request the banner under its close key.
        if (!isClose && entry.isBannerRefreshForScene)
            sceneBanners.Add(entry);
        showAdList.Add(entry);
        return entry;
    }

    private void InitAdParam()
    {
        Note($"current channel:{channel}");
        adParam = Assets.LoadFolder<AdData>($"Ad/Init/{channel}");
        foreach (var record in adParam)
        {
            if (record.adId is null)
            {
                Note("error adid is null");
                continue;
            }

            // A unit is initialised once per id and type. If two banner records share an id with
            // params 3 and 7, the second takes 3 and both request unit 3. This must precede
            // CreateKioShowAD, which copies param.
            if (adInitPool.TryGetValue(record.adId, out var unit) && unit.adType == record.adType)
                record.param = unit.param;
            else
                InitAd(record.adType, record.adId, record.openId, record.param, record.limit);

            // Listing order counts, since SearchAdParam returns the first match: if both keys were
            // equal, the close entry would be found.
            if (!string.IsNullOrEmpty(record.closeKey))
                CreateKioShowAD(record, KioEditorTools.CloseEntry);
            if (!string.IsNullOrEmpty(record.showKey))
                CreateKioShowAD(record, KioEditorTools.ShowEntry);
        }
    }

    private void InitAd(InitAdType adType, string adId, string openId, int param, int limit)
    {
        adInitPool[adId] = new Ads(param, adType);
        Action<string, string, int, int>? init = adType switch
        {
            initBanner => kioBridge.InitBanner,
            initInterstitialAd or initInterstitialVideoAd => kioBridge.InitInterstitialAd,
            initNativeBanner or initNativeBannerTemplate => kioBridge.InitNativeBanner,
            initNativeInterstitialAd or initNativeInterstitialTemplate => kioBridge.InitNativeInterstitialAd,
            initRewardVideo => kioBridge.InitRewardVideo,
            initNativePatch => kioBridge.InitNativePatch,
            initIcon => kioBridge.InitSpecAd,
            _ => null,
        };
        init?.Invoke(adId, openId, param, limit);
    }

    /// <summary>A copy of the key's first entry.</summary>
    private KioShowAD? SearchAdParam(string? key) =>
        showAdList.Find(entry => entry.key == key) is { } found ? GetKioShowAd(found) : null;
}
