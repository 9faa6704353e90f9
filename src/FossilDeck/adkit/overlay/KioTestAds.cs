/*
 * Switches prepared scene objects on and off as pretend adverts. The show methods meet in Show,
 * which draws a random sprite and restarts the object; the close methods deactivate it. Closing
 * the native interstitial also reports the number it was shown with to the ad manager, whose
 * callbacks wait under that number.
 */
using Orvel;

/// <summary>Imitates adverts with pictures, for trying layouts where there is no Java side.</summary>
public sealed class KioTestAds : SceneComponent
{
    private const int PicturesUsed = 4;

    private int nowNativeInterstitialParam;
    [Stored] private SceneObject nativeBanner = null!;
    [Stored] private SceneObject nativeInterstitial = null!;
    [Stored] private SceneObject nativePatch = null!;
    [Stored] private SceneObject fullVideo = null!;
    [Stored] private List<Sprite> ads = [];

    public void ShowNativeBanner()
    {
        if (Display.Size.X > Display.Size.Y)
        {
            nativeBanner.LowerAnchor = nativeBanner.UpperAnchor = new Vector2(0.5f, 0);
            nativeBanner.Size = new Vector2(1000, 150);
        }

        Show(nativeBanner, nativeBanner);
    }

    public void ShowFullVideo() => Show(fullVideo, fullVideo);

    public void ShowNativePatch() => Show(nativePatch, nativePatch);

    public void ShowNativeInterstitial(int param)
    {
        // Held until the close, which sends it back as text; only the latest number is kept.
        nowNativeInterstitialParam = param;
        Show(nativeInterstitial, nativeInterstitial.Find("Panel")!);
    }

    public void CloseNativeBanner() => nativeBanner.IsActive = false;

    public void CloseNativePatch() => nativePatch.IsActive = false;

    public void CloseFullVideo() => fullVideo.IsActive = false;

    public void CloseNativeInterstitial()
    {
        nativeInterstitial.IsActive = false;
        KioGlobal.Manager?.Owner.Send(nameof(KioAdManager.NativeInterstitialClose), Invariant.Text(nowNativeInterstitialParam));
    }

    public void PlayVideo() => Log.Info("播放");

    protected override void Start()
    {
        if (Scenes.Find(nameof(KioTestAds)) is not null)
            Owner.Destroy();
        Owner.KeepAcrossScenes();
    }

    /// <summary>Going through the inactive state starts the advert's animations again.</summary>
    private void Show(SceneObject advert, SceneObject picture)
    {
        advert.IsActive = false;
        // The list must hold at least PicturesUsed sprites, because the index is drawn without
        // looking at its length.
        picture.Require<Picture>().Sprite = ads[Dice.Below(0, PicturesUsed)];
        advert.IsActive = true;
    }
}
