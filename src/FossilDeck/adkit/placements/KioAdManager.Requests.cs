/*
 * Sends each request that passed the rules to the bridge method for its type, and keeps what must
 * run when the bridge answers. RequestAd stores the requester's callback under the unit number,
 * and PauseFor stores Resume beside it when the advert holds game time. The bridge reports with
 * the unit number as text; RunStored parses it, takes the action out and runs it. ListenToBridge
 * has to run before answers can arrive.
 */
using Orvel;
using static KioType.ShowAdType;

// The calls to the bridge, and what waits for its answers. Every table is keyed by unit number.
public sealed partial class KioAdManager
{
    private readonly Dictionary<int, Action?> rewardCompleteDict = [];
    private readonly Dictionary<int, Action?> rewardFailDict = [];
    private readonly Dictionary<int, bool> rewardReadyDict = [];
    private readonly Dictionary<int, Action?> nativeInterstitialCloseDict = [];
    private readonly Dictionary<int, Action?> nativeInterstitialClosePauseDict = [];
    private readonly Dictionary<int, Action?> interstitialCloseDict = [];
    private readonly Dictionary<int, Action?> interstitialClosePauseDict = [];

    private float timeScaleBeforePause;

    /// <summary>Game time is held at 0.</summary>
    public bool isPause { get; private set; }

    /// <summary>
    /// False for an unknown key, and for a unit that the bridge has not yet reported ready.
    /// </summary>
    public bool IsRewardAdAvaliable(string key) =>
        SearchAdParam(key) is { } entry && rewardReadyDict.GetValueOrDefault(entry.param);

    public void NativeInterstitialClose(string param)
    {
        // The requester's callback runs first, with game time still held. If it requests a pausing
        // interstitial of another unit, that unit's stored Resume keeps time held when this one's
        // runs.
        RunStored(nativeInterstitialCloseDict, param);
        RunStored(nativeInterstitialClosePauseDict, param);
    }

    /// <summary>Takes the action out first, so that it may store another. Its failure must not keep game time held.</summary>
    private static void RunStored(Dictionary<int, Action?> table, string param)
    {
        // Text that is no integer, or a unit with nothing waiting, is ignored; a repeated report
        // therefore runs the action just once.
        if (!Invariant.TryInteger(param, out int unit) || !table.Remove(unit, out var action))
            return;

        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    // Nothing waits for a banner or a patch to close.
    private static void NativeBannerClose(string param) { }

    private static void NativePatchClose(string param) { }

    private void ListenToBridge()
    {
        kioBridge.RewardCompleteCallBack += RewardVideo;
        kioBridge.RewardFailCallBack += RewardFailVideo;
        kioBridge.NativeInterstitialCloseCallBack += NativeInterstitialClose;
        kioBridge.NativeBannerCloseCallBack += NativeBannerClose;
        kioBridge.NativePatchCloseCallBack += NativePatchClose;
        kioBridge.InterstitialCloseCallBack += InterstitialClose;
        kioBridge.IsRewardAdAvaliable += RewardIsReady;
    }

    private void RequestAd(KioShowAD? entry, int param, Action? callBack)
    {
        if (entry is null)
        {
            Note("error !!!!!! request losed");
            return;
        }

        // The cool-down is tested here, after any delay, and a refusal returns before anything
        // changes: the callback is not stored and the refresh timer under removeKey goes on.
        if (!PassesCoolDown(entry))
            return;
        if (entry is { isRemoveKey: true, removeKey: { } removeKey })
            adRefreshPool.Remove(removeKey);

        // Only the reward and interstitial cases keep callBack; the others ignore it. A new
        // request for the same unit replaces the action still waiting there, even with null.
        switch (entry.showAdType)
        {
            case showBanner: kioBridge.ShowBanner(param); break;
            case closeBanner: kioBridge.CloseBanner(param); break;
            case showNativeBanner or showNativeBannerTemplate: kioBridge.ShowNativeBanner(param); break;
            case closeNativeBanner or closeNativeBannerTemplate: kioBridge.CloseNativeBanner(param); break;
            case showNativePatch: kioBridge.ShowNativePatch(param); break;
            case closeNativePatch: kioBridge.CloseNativePatch(param); break;
            case showIcon: kioBridge.ShowSpecAd(param); break;
            case showFullVideo: kioBridge.ShowFullVideo(param); break;
            case showRewardVideo:
                kioBridge.ShowRewardVideo(param);
                rewardCompleteDict[param] = callBack;
                break;
            case showInterstitialAd or showInterstitialVideoAd:
                // Stored before the request, so that a close reported during the call already
                // finds it.
                interstitialCloseDict[param] = callBack;
                if (kioBridge.ShowInterstitialAd(param))
                    PauseFor(entry, interstitialClosePauseDict, param);
                break;
            case showNativeInterstitialAd or showNativeInterstitialTemplate:
                nativeInterstitialCloseDict[param] = callBack;
                if (kioBridge.ShowNativeInterstitialAd(param))
                    PauseFor(entry, nativeInterstitialClosePauseDict, param);
                break;
        }
    }

    /// <summary>Only an interstitial that was really asked for holds game time: nothing else is sure to report back.</summary>
    private void PauseFor(KioShowAD entry, Dictionary<int, Action?> resumeActions, int param)
    {
        if (entry is not { isPause: true, isClose: false })
            return;

        // Only the first pause saves the time scale. A second one would read the held 0, and
        // Resume would then restore 0.
        if (!isPause)
            (isPause, timeScaleBeforePause) = (true, Clock.Pace);
        // Pausing one unit twice leaves a single entry, so one close report ends both.
        resumeActions[param] = Resume;
        Note("game pause");
    }

    /// <summary>Overlapping pauses end with the last of them, at the time scale from before the first.</summary>
    private void Resume()
    {
        // RunStored has already removed the closing unit, so the counts cover the others only.
        // With units 3 and 5 pausing at scale 1, closing 3 leaves one entry and time stays held;
        // closing 5 leaves none and the scale returns to 1.
        if (interstitialClosePauseDict.Count + nativeInterstitialClosePauseDict.Count > 0)
            return;

        (isPause, Clock.Pace) = (false, timeScaleBeforePause);
        Note($"game resum : timeScale = {Invariant.Text(timeScaleBeforePause)}");
    }

    private void RewardVideo(string param) => RunStored(rewardCompleteDict, param);

    /// <summary>No request stores a failure callback so far.</summary>
    private void RewardFailVideo(string param) => RunStored(rewardFailDict, param);

    private void RewardIsReady(string param)
    {
        if (Invariant.TryInteger(param, out int unit))
            rewardReadyDict[unit] = true;
    }

    private void InterstitialClose(string param)
    {
        RunStored(interstitialCloseDict, param);
        RunStored(interstitialClosePauseDict, param);
    }
}
