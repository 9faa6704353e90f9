/*
 * Decides which requests reach RequestAd. ShowAD passes a key to ShowAdData, which keeps one
 * changeable entry per key and asks the lock and then the interval; RequestAd asks the cool-down
 * after the delay. Step drives CountCoolDowns and CountRefreshes, and a refresh that runs out goes
 * through ShowAD again, so repeats obey the same rules.
 */
using KioType;
using Orvel;

// Whether and when a request goes out: the first-request lock, the interval, the delay, the cool-down and the repeats.
public sealed partial class KioAdManager
{
    private const string IntervalNote = "lock!!! , number of intervals - 1.";

    /// <summary>Each key's own copy of its entry, whose flags the rules change.</summary>
    private readonly Dictionary<string, KioShowAD> adParamPool = [];

    /// <summary>Requests still to skip.</summary>
    private readonly Dictionary<string, int> intervalPool = [];

    // Real seconds left. Both are walked by index in every frame.
    private readonly OrderedDictionary<string, float> CDTimePool = [];
    private readonly OrderedDictionary<string, float> adRefreshPool = [];

    /// <inheritdoc cref="KioResolve.CallAds"/>
    public void ShowAD(string? key, Action? callBack = null, Action? failCallBack = null)
    {
        if (channel == Channel.NONE)
            callBack?.Invoke();
        else if (key is not null)
            ShowAdData(key, callBack);
    }

    private void ShowAdData(string key, Action? callBack)
    {
        if ((adParamPool.GetValueOrDefault(key) ?? SearchAdParam(key)) is not { } entry)
        {
            Note("error!!!!! the key is null");
            return;
        }

        // Kept before the rules run, so that their flag changes last, and because CountRefreshes
        // looks up each refreshing key here.
        adParamPool[key] = entry;
        // The repeats start even if the lock or interval refuses this request; a countdown already
        // running is left alone.
        if (entry.isRefresh && !entry.isClose)
            adRefreshPool.TryAdd(key, entry.refreshTime);

        var delay = entry is { isClose: false, isDealyTime: true } ? entry.delayTime : 0;
        if (entry.isClose || (PassesLock(key, entry) && PassesInterval(key, entry)))
            RunAfter(delay, () => RequestAd(entry, entry.param, callBack));
    }

    private bool PassesLock(string key, KioShowAD entry)
    {
        if (entry.isFirst)
            return true;

        Note("lock for first");
        // The flag means that the lock is open: the first request is refused and opens it for the
        // later ones.
        entry.isFirst = true;
        if (entry.isInterval)
        {
            Note(IntervalNote);
            intervalPool.TryAdd(key, entry.interval - 1);
        }

        if (entry.isCD)
        {
            Note("lock!!!，open timekeeper");
            CDTimePool[key] = entry.CDTime;
        }

        return false;
    }

    private bool PassesInterval(string key, KioShowAD entry)
    {
        if (!entry.isInterval)
            return true;

        // With interval 2 and an open lock, the first request passes and stores 2, the next two
        // are refused and the fourth passes. If the lock refused the first, it stored 1, so the
        // second is refused and the third passes.
        if (intervalPool.TryGetValue(key, out var toSkip))
        {
            if (toSkip != 0)
            {
                Note(IntervalNote);
                intervalPool[key] = toSkip - 1;
                return false;
            }

            Note("unlock!!! , show advertisement.");
            entry.isInterval = !entry.stopInterval;
        }

        intervalPool[key] = entry.interval;
        return true;
    }

    private bool PassesCoolDown(KioShowAD entry)
    {
        if (entry is not { isClose: false, isCD: true, key: { } key })
            return true;

        var hasCooledBefore = CDTimePool.TryGetValue(key, out var left);
        if (left > 0)
        {
            Note($"存在间隔剩余间隔{Invariant.Text(left)}秒");
            return false;
        }

        Note("无间隔 ，弹出 ，开始计时");
        CDTimePool[key] = entry.CDTime;
        // With stopCDTime the cool-down applies once: after the wait that is already in the pool,
        // the next request passes and switches the rule off.
        entry.isCD = !(hasCooledBefore && entry.stopCDTime);
        return true;
    }

    private void CountCoolDowns()
    {
        // Entries stay at 0 instead of being removed, because PassesCoolDown reads their presence
        // as an earlier cool-down.
        for (var i = 0; i < CDTimePool.Count; i++)
            CDTimePool.SetAt(i, MathF.Max(0, CDTimePool.GetAt(i).Value - Clock.RealDelta));
    }

    private void CountRefreshes()
    {
        for (var i = 0; i < adRefreshPool.Count; i++)
        {
            var (key, left) = adRefreshPool.GetAt(i);
            left -= Clock.RealDelta;
            // Restarted before ShowAD, whose request may remove entries and shift the indexes.
            adRefreshPool.SetAt(i, left > 0 ? left : adParamPool[key].refreshTime);
            if (left <= 0)
                ShowAD(key);
        }
    }
}
