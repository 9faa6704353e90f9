/// <summary>
/// The one component that talks to the Java side: the channel's advertising services in the application around the engine.
/// The shows that can hold game time return whether the call went out, since only then will an answer come.
/// </summary>
public sealed partial class KioBridge : SceneComponent
{
    /// <summary>The object to which the Java side sends its answers.</summary>
    public const string ObjectName = "SDKManager";

    /// <summary>The native patch unit that the Java side shows as a float icon.</summary>
    public const int FloatIconUnit = 2083180;

    private const int MoreGamesPage = 3;

    [Stored] private bool isLoad;
    private INativeClass? ac;
    private INativeObject? ao;

    /// <summary>
    /// The units whose rewarded video has been asked for and not yet answered. Each is answered once, by its completion or
    /// its failure, so that a failure of a video that nobody waits for shows no toast.
    /// </summary>
    private readonly HashSet<int> rewardRequests = [];

    /// <summary>A rewarded video has completed, so the next close of a native banner is not passed on.</summary>
    private bool isComplete;

    public bool HasJavaSide => ao is not null;

    public void InitBanner(string adId, string openId, int param, int limit) =>
        Call("initBanner", adId, openId, param, limit);

    public void InitInterstitialAd(string adId, string openId, int param, int limit) =>
        Call("initInterstitialAd", adId, openId, param, limit);

    public void InitRewardVideo(string adId, string openId, int param, int limit) =>
        Call("initWaterFallRewardAd", adId, "", param, limit);

    public void InitNativeBanner(string adId, string openId, int param, int limit) =>
        Call("initWaterFallBannerAd", adId, "", param, limit);

    public void InitNativePatch(string adId, string openId, int param, int limit) =>
        Call(param == FloatIconUnit ? "initWaterFallFloatIconAd" : "initWaterFallPatchAd", adId, "", param, limit);

    public void InitNativeInterstitialAd(string adId, string openId, int param, int limit) =>
        Call("initWaterFallInterstitialAd", adId, "", param, limit);

    public void InitSpecAd(string adId, string openId, int param, int limit) =>
        Call("initSpecAd", adId, openId, param, limit);

    public void InitFullVideo(string adId, string openId, int param, int limit) =>
        Call("initFullVideo", adId, openId, param, limit);

    public void ShowBanner(int param) => Call("showBanner", param);

    public void CloseBanner(int param) => Call("closeBanner", param);

    public bool ShowInterstitialAd(int param) => Call("showInterstitialAd", param);

    public void ShowRewardVideo(int param)
    {
        rewardRequests.Add(param);
        Call("showWaterFallRewardAd", param);
    }

    public void ShowNativePatch(int param) =>
        CallAfterTutorial(param == FloatIconUnit ? "showWaterFallFloatIconAd" : "showWaterFallPatchAd", param);

    public void CloseNativePatch(int param) =>
        Call(param == FloatIconUnit ? "closeWaterFallFloatIconAd" : "closeWaterFallPatchAd", param);

    public void ShowNativeBanner(int param) => CallAfterTutorial("showWaterFallBannerAd", param);

    public void CloseNativeBanner(int param) => Call("closeWaterFallBannerAd", param);

    public bool ShowNativeInterstitialAd(int param) => CallAfterTutorial("showWaterFallInterstitialAd", param);

    public void CloseNativeInterstitialAd(int param) => Call("closeWaterFallInterstitialAd", param);

    public void ShowSpecAd(int param) => Call("showSpecAd", param);

    public void ShowFullVideo(int param) => Call("showFullVideo", param);

    public void OnQuitGame() => Call("onQuitGame");

    public void MoreGame() => Call("jump", MoreGamesPage);

    protected override void Wake()
    {
        Name = ObjectName;
        if (isLoad)
        {
            Owner.Destroy();
            return;
        }

        ac = NativeHost.OuterClass;
        ao = ac?.ObjectIn(NativeHost.ActivityField);
        isLoad = true;
        Owner.KeepAcrossScenes();
    }

    private bool CallAfterTutorial(string method, int param) =>
        DataManager.Get().GuideIndex >= DataManager.GuideDone && Call(method, param);

    private bool Call(string method, params object[] arguments)
    {
        ao?.Call(method, arguments);
        return HasJavaSide;
    }
}
