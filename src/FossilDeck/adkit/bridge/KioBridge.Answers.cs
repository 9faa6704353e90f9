/*
 * Turns the Java side's answers into events. Each handler that acts reads its argument with
 * CallBackInfo.Read and chooses by kind code; an argument that is no such record has no kind and
 * raises nothing. Two fields shared with the calling half steer the outcome: rewardRequests,
 * filled by ShowRewardVideo, and isComplete, set by a completed video and cleared by the next
 * native banner close.
 */
using Orvel;

// The Java side sends the "onAd…" messages by name. Each event but the toast passes on the unit number as it came.
public sealed partial class KioBridge
{
    public delegate void RewardCompleteCallBackDelegate(string param);
    public delegate void RewardFailCallBackDelegate(string param);
    public delegate void IsRewardAdAvaliableDelegate(string param);
    public delegate void NativeBannerCloseCallBackDelegate(string param);
    public delegate void NativeInterstitialCloseCallBackDelegate(string param);
    public delegate void NativePatchCloseCallBackDelegate(string param);
    public delegate void InterstitialCloseCallBackDelegate(string param);
    public delegate void ShowToastDelegate(string msg);

    public event RewardCompleteCallBackDelegate? RewardCompleteCallBack;
    public event RewardFailCallBackDelegate? RewardFailCallBack;
    public event IsRewardAdAvaliableDelegate? IsRewardAdAvaliable;
    public event NativeBannerCloseCallBackDelegate? NativeBannerCloseCallBack;
    public event NativeInterstitialCloseCallBackDelegate? NativeInterstitialCloseCallBack;
    public event NativePatchCloseCallBackDelegate? NativePatchCloseCallBack;
    public event InterstitialCloseCallBackDelegate? InterstitialCloseCallBack;
    public event ShowToastDelegate? ShowToast;

    public void onAdReady(object json)
    {
        if (CallBackInfo.Read(json) is { type: CallBackInfo.RewardVideo } info)
            IsRewardAdAvaliable?.Invoke(info.param);
    }

    public void onAdShow(object json) { }

    public void onAdClick(object json) { }

    public void onAdClose(object json)
    {
        var info = CallBackInfo.Read(json);
        // After a completed video, the first close of kind "60" only clears the flag; a second one
        // raises its event. Closes of other kinds pass through and leave the flag set.
        if (info.type == CallBackInfo.NativeBanner && isComplete)
            isComplete = false;
        else
            RaiseClose(info);
    }

    public void onAdFailed(object json)
    {
        var info = CallBackInfo.Read(json);
        if (info.type != CallBackInfo.RewardVideo)
        {
            // A failure counts as a close here, so whoever waits for the close is still answered
            // when no advert appeared.
            RaiseClose(info);
        }
        else if (IsAnswerToRequest(info))
        {
            ShowToast?.Invoke(Device.Language == "en" ? "Advertisement request failed" : "广告加载失败");
            RewardFailCallBack?.Invoke(info.param);
        }
    }

    public void onAdComplete(object json)
    {
        if (CallBackInfo.Read(json) is not { type: CallBackInfo.RewardVideo } info)
            return;

        isComplete = true;
        // Called only to remove the unit, so that a later failure of it stays silent. The
        // completion is passed on even if no request was waiting.
        IsAnswerToRequest(info);
        RewardCompleteCallBack?.Invoke(info.param);
    }

    /// <summary>Whether a rewarded video of the answer's unit was waiting; it no longer is.</summary>
    private bool IsAnswerToRequest(CallBackInfo info) =>
        Invariant.TryInteger(info.param, out int unit) && rewardRequests.Remove(unit);

    /// <summary>
    /// Kinds without a case raise nothing: a rewarded video's close ("140") is dropped, since its
    /// outcome comes through onAdComplete or onAdFailed.
    /// </summary>
    private void RaiseClose(CallBackInfo info)
    {
        switch (info.type)
        {
            case CallBackInfo.NativeBanner: NativeBannerCloseCallBack?.Invoke(info.param); break;
            case CallBackInfo.NativePatch: NativePatchCloseCallBack?.Invoke(info.param); break;
            case CallBackInfo.NativeInterstitial: NativeInterstitialCloseCallBack?.Invoke(info.param); break;
            case CallBackInfo.Interstitial: InterstitialCloseCallBack?.Invoke(info.param); break;
        }
    }
}
