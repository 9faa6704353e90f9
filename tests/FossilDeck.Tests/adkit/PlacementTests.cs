/*
 * Follows a request for an advert from its key to the Java call, and Java's answer back to the
 * callback and the time scale. Load copies the manager into the scene, Place then registers
 * records under their keys, and CallAds or CallRefreshBanner asks by key. CallsAfter plays time
 * and empties the list of noted calls, so an assertion sees just the calls since the one before.
 * Answer plays Java's part, and must name the type and unit that the request is waiting for.
 */
using KioType;

namespace FossilDeck.Tests;

public sealed class PlacementTests : KitTest
{
    private const string Interstitial = "showKey='a' adType='initInterstitialAd'";
    private const string ShowsInterstitial = "showInterstitialAd(900001)";

    [Fact]
    public void Without_a_channel_every_request_succeeds_at_once()
    {
        var paid = 0;
        Assert.Empty(Load(Channel.NONE));
        // Neither key was placed, yet the callback has run before any time is played. The 40
        // seconds afterwards would reveal a delayed or repeating banner call.
        Adverts.CallAds("video", () => paid++).CallRefreshBanner("ban", true);
        Assert.Equal(1, paid);
        Assert.Empty(CallsAfter(40));
    }

    /// <summary>
    /// The unit counts as well as the kind: initNativePatch uses the patch methods for 900001 but
    /// the float icon methods for 2083180. Where both names are equal, the close key simply makes
    /// the show call.
    /// </summary>
    [Theory]
    [InlineData("initBanner", "showBanner", "closeBanner")]
    [InlineData("initNativeBanner", "showWaterFallBannerAd", "closeWaterFallBannerAd")]
    [InlineData("initNativeBannerTemplate", "showWaterFallBannerAd", "closeWaterFallBannerAd")]
    [InlineData("initNativePatch", "showWaterFallPatchAd", "closeWaterFallPatchAd")]
    [InlineData("initNativePatch", "showWaterFallFloatIconAd", "closeWaterFallFloatIconAd", 2083180)]
    [InlineData("initInterstitialVideoAd", "showInterstitialAd", "showInterstitialAd")]
    [InlineData("initNativeInterstitialTemplate", "showWaterFallInterstitialAd", "showWaterFallInterstitialAd")]
    [InlineData("initRewardVideo", "showWaterFallRewardAd", "showWaterFallRewardAd")]
    [InlineData("initIcon", "showSpecAd", "showSpecAd")]
    [InlineData("initFullVideo", "showFullVideo", "showFullVideo")]
    public void Each_kind_calls_its_Java_methods_on_a_later_frame(string kind, string show, string close, int unit = Unit)
    {
        Load();
        Place($"showKey='a' closeKey='b' adType='{kind}' param='{unit}'");
        // The unknown key in the middle must neither break the chain nor leave a call. Playing for
        // zero seconds then proves that the requests wait for a later frame.
        Adverts.CallAds("a").CallAds("unknown").CallAds("b");
        Assert.Empty(CallsAfter(0));
        Assert.Equal([$"{show}({unit})", $"{close}({unit})"], CallsAfter());
    }

    // One request every ten seconds; "x" is one that shows.
    [Theory]
    [InlineData("isFirst='false'", "-xxxxxxx")]
    [InlineData("isInterval='true' interval='2'", "x--x--x-")]
    [InlineData("isInterval='true' interval='2' stopInterval='true'", "x--xxxxx")]
    [InlineData("isInterval='true' interval='2' isFirst='false'", "--x--x--")]
    [InlineData("isInterval='true' interval='0' isFirst='false'", "--------")]
    [InlineData("isCD='true' CDTime='25'", "x--x--x-")]
    [InlineData("isCD='true' CDTime='25' stopCDTime='true'", "x--xxxxx")]
    [InlineData("isCD='true' CDTime='25' isFirst='false'", "---x--x-")]
    [InlineData("isDealyTime='true' delayTime='15' isCD='true' CDTime='15'", "-x-x-x-x")]
    public void The_rules_decide_which_requests_show(string rules, string expected)
    {
        // Requests fall at 0, 10, 20 and 30 s and so on. With a cooldown of 25 s the one at 0
        // shows, those at 10 and 20 are dropped and the one at 30 shows. With isFirst='false' the
        // dropped first request still starts the cooldown, so 30 s is again the next to show.
        Load();
        Place($"{Interstitial} {rules}");
        Assert.Equal(expected, string.Concat(expected.Select(_ =>
        {
            // In the row with a delay, the request at 0 s shows at 15 s and so marks the second
            // window. The one at 10 s falls into the cooldown, which already runs from the
            // request, and the one at 20 s shows at 35 s, in the fourth window.
            Adverts.CallAds("a");
            return CallsAfter(10).Contains(ShowsInterstitial) ? 'x' : '-';
        })));
    }

    [Fact]
    public void A_refreshing_placement_repeats_in_real_time_until_it_is_closed()
    {
        Load();
        Place("showKey='a' closeKey='b' adType='initBanner' isRefresh='true' refreshTime='4'");
        Clock.Pace = 0;
        Adverts.CallAds("a");
        // Shows fall at about 0, 4 and 8 s although the pace is 0. After the close, another 9
        // seconds would have room for two more, so the lone close call proves that the repeating
        // has ended.
        Assert.Equal(3, CallsAfter(9).Count);
        Adverts.CallAds("b");
        Assert.Equal(["closeBanner(900001)"], CallsAfter(9));
    }

    [Fact]
    public void The_refreshing_banner_follows_its_scene_and_renews_itself_until_it_is_turned_off()
    {
        Load();
        Place("showKey='a' adType='initNativeBanner' isBannerRefreshForScene='true' sceneName='scene_game'");
        Place("showKey='b' adType='initNativeBannerTemplate' param='7'");
        Scenes.Load("scene_game");
        // Loading the named scene is enough to show the banner, with no request by key; the second
        // call is its renewal within the 31 seconds.
        Assert.Equal(["showWaterFallBannerAd(900001)", "showWaterFallBannerAd(900001)"], CallsAfter(31));
        Adverts.CallRefreshBanner("b", true).CallRefreshBanner("b", false);
        // Banner b takes the place of the scene's banner, which is closed first. The 61 seconds
        // are long enough to expose a renewal of either one.
        Assert.Equal(["closeWaterFallBannerAd(900001)", "showWaterFallBannerAd(7)", "closeBanner(7)"], CallsAfter(61));
    }

    [Fact]
    public void A_key_without_an_entry_leaves_the_closed_banner_closed()
    {
        Load();
        Place("showKey='b' adType='initNativeBanner'");
        // The request for "unknown" must not overwrite the remembered pair of key and state, or
        // the renewal could bring a banner back.
        Adverts.CallRefreshBanner("b", true).CallRefreshBanner("b", false).CallRefreshBanner("unknown", true);
        Assert.Equal(("b", false), Manager.ShowBannerAble);
        Assert.Equal(["showWaterFallBannerAd(900001)", "closeWaterFallBannerAd(900001)"], CallsAfter(61));
    }

    [Fact]
    public void Without_the_kit_every_request_fails_with_an_error()
    {
        var paid = 0;
        Adverts.CallAds("video", () => paid++).CallRefreshBanner("ban", true);
        KioGlobal.MoreGame();
        KioGlobal.ShowToast("toast");
        Assert.Equal((Channel.NONE, false), (KioGlobal.GetChannel(), KioGlobal.IsRewardAdAvaliable("video")));
        Host.Play(1);
        Assert.Equal(0, paid);
        // The six errors match the six kit calls above: two requests, MoreGame, ShowToast,
        // GetChannel and IsRewardAdAvaliable.
        Assert.Equal(Enumerable.Repeat(LogLevel.Error, 6), Host.Lines.Select(line => line.Level));
        Assert.Empty(CallsAfter());
    }

    [Fact]
    public void A_video_pays_its_latest_requester_once_and_only_on_completion()
    {
        List<string> paid = [];
        Load();
        Place("showKey='a' adType='initRewardVideo'");
        // The later request replaces the callback of the earlier one for the same unit, so "first"
        // is never paid.
        Adverts.CallAds("a", () => paid.Add("first")).CallAds("a", () => paid.Add("second"));
        Host.Step(2);

        // These answers each differ from a valid completion in one point: closed, failed, the type
        // of another kind, or another unit. The junk after them covers text that is no JSON object
        // and fields of the wrong kind.
        Answer("onAdClose", "140");
        Answer("onAdFailed", "140");
        Answer("onAdComplete", "30");
        Answer("onAdComplete", "140", Unit + 1);
        foreach (var junk in (string[])["", "null", "[1]", "{", """{"type":140}""", """{"type":"140","param":null}"""])
            Send("onAdComplete", junk);
        Assert.Empty(paid);
        Assert.False(KioGlobal.IsRewardAdAvaliable("a"));

        Answer("onAdComplete", "140");
        // The first completion uses up the callback, so the repeated one pays nothing.
        Answer("onAdComplete", "140");
        Answer("onAdReady", "140");
        Assert.Equal(["second"], paid);
        Assert.True(KioGlobal.IsRewardAdAvaliable("a"));
    }

    [Fact]
    public void Overlapping_pauses_end_together_at_the_first_time_scale_even_if_a_callback_throws()
    {
        float? scaleInCallback = null;
        Load();
        Place($"{Interstitial} isPause='true'");
        Place("showKey='b' adType='initNativeInterstitialAd' isPause='true'");
        // A starting pace other than 1 shows that the old value is restored, not a fixed one.
        Clock.Pace = 2;
        Adverts.CallAds("a", () => scaleInCallback = Clock.Pace);
        Host.Step(3);
        Adverts.CallAds("b", () => throw new InvalidOperationException());
        Host.Step(3);

        Answer("onAdClose", "30");
        // The first advert has closed but the second still pauses, so its callback sees 0. The
        // failure of the second then brings back 2, not the 0 that was in force when it was
        // requested, although its callback throws.
        Assert.Equal((0, 0), (scaleInCallback, Clock.Pace));
        Answer("onAdFailed", "120");
        Host.Step(3);
        Assert.Equal(2, Clock.Pace);
        Assert.IsType<InvalidOperationException>(Assert.Single(Host.TakeExceptions()));
    }

    [Theory]
    [InlineData("initNativeInterstitialAd", 23, 0)]
    [InlineData("initNativeBanner", 23, 0)]
    [InlineData("initNativePatch", 23, 0)]
    [InlineData("initNativePatch", 24, 1)]
    [InlineData("initRewardVideo", 23, 1)]
    [InlineData("initFullVideo", 23, 1)]
    public void The_tutorial_drops_native_adverts_and_what_reports_no_close_holds_no_time(string kind, int step, int calls)
    {
        Load();
        Place($"showKey='a' adType='{kind}' isPause='true'");
        DataManager.Get().GuideIndex = step;
        Adverts.CallAds("a");
        // Nothing answers in this test, so a pause that had begun would still hold the pace at 0.
        // The native kinds make no call at step 23, and the patch goes through at 24; the two
        // videos are called at 23 but leave time running despite isPause.
        Assert.Equal((calls, 1), (CallsAfter(1).Count, Clock.Pace));
    }
}
