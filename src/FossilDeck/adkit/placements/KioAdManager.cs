/*
 * Sets up the advert system in Wake and drives it in Step. Wake copies the settings, creates the
 * bridge and the overlay, subscribes to the bridge, and then loads the channel's records; isLoad
 * turns true only after all of that. Each frame counts the cool-downs, refreshes and banner time
 * that decide on new requests.
 */
using KioType;

/// <summary>Turns placement keys into requests to the Java side, and its answers into the requesters' callbacks.</summary>
public sealed partial class KioAdManager : SceneComponent
{
    private const int ToastFontSize = 70;

    /// <summary>Toasts asked for before there was an overlay.</summary>
    private readonly List<string> msgArr = [];

    [Stored] private KioAdEditor adEditor = null!;
    private bool isRefresh;
    private float setBannerIntervalTime;
    private bool isLog;
    private SceneObject? kioToolsObj;
    private KioBridge kioBridge = null!;

    public Channel channel { get; private set; }

    public bool isLoad { get; private set; }

    public bool isTest { get; private set; }

    public bool testAds { get; private set; }

    public bool isSceneRefresh { get; set; }

    public void ShowMoreGame() => kioBridge.MoreGame();

    public void ShowToast(string msg)
    {
        if (kioToolsObj.Exists())
            kioToolsObj.Require<KioTools>().ShowToast(msg, ToastFontSize);
        else
            msgArr.Add(msg);
    }

    protected override void Wake()
    {
        Owner.KeepAcrossScenes();
        channel = adEditor.channel;
        isRefresh = adEditor.isRefresh;
        setBannerIntervalTime = adEditor.setBannerIntervalTime;
        isTest = adEditor.isTest;
        testAds = adEditor.testAds;
        isLog = adEditor.isLog;

        kioBridge = Assets.Require<SceneObject>("KioAdBridge").Copy().Require<KioBridge>();
        kioBridge.ShowToast += ShowToast;
        kioToolsObj = Assets.Require<SceneObject>(KioTools.ObjectName).Copy();
        // Needs kioToolsObj set: without it ShowToast would add to the very list being walked.
        msgArr.ForEach(ShowToast);

        // Subscribed before the units are initialised, so that a report raised during
        // initialisation is heard.
        ListenToBridge();
        InitAdParam();
        Scenes.Loaded += OnSceneLoaded;
        isLoad = true;
    }

    protected override void Step()
    {
        CountCoolDowns();
        // Set again in each frame, so that other code changing the pace cannot end the pause
        // early.
        if (isPause)
            Clock.Pace = 0;
        CountRefreshes();
        if (Input.WasBackPressed)
            kioBridge.OnQuitGame();
        CountBannerTime();
    }

    /// <summary>
    /// The event would otherwise keep calling this object after its destruction.
    /// </summary>
    protected override void Destroyed() => Scenes.Loaded -= OnSceneLoaded;

    private void Note(string text)
    {
        if (isLog)
            Log.Info("kio:::" + text);
    }
}
