/*
 * Plays the game with simulated adverts and checks what is on screen, what is paid and whether
 * game time runs. A scenario usually starts from a Setup put on a channel, asks for adverts by
 * string key through KioGlobal.StartAds or by tapping a button, and reads the result back through
 * Showing, which joins the names of the visible adverts into one string. Adverts stay up until the
 * player dismisses, watches or abandons them, so a scenario clears one before it checks the next.
 * The start of the game is covered too: the agreement, the privacy text and the single loading
 * screen.
 */
using System.Text.RegularExpressions;
using KioType;

namespace Journeys;

public sealed class AdvertJourneys
{
    [Fact]
    public void On_a_channel_the_agreement_comes_first_until_it_is_accepted_and_one_loading_screen_follows()
    {
        // One installation serves all three plays, so the answer is carried from run to run. The
        // first run refuses and quits, the second is therefore asked again and accepts, and the
        // third goes straight to loading although its setup still says hasAgreed: false.
        var setup = Setup.Default.OnChannel(Channel.TOPON, hasAgreed: false);
        using var game = new Installation();
        game.Play(setup, player =>
        {
            player.Tap(E_Agreement, "root/detailbtn");
            player.Tap(E_Agreement, "popup/confirmbtn");
            player.Tap(E_Agreement, "root/privacybtn");
            player.Tap(Scenes.Find("KioTools")!.At("closebtn"));
            player.Wait(5);
            Assert.False(player.IsOpen(E_Loading));
            player.Tap(E_Agreement, "root/cancelbtn");
            Assert.True(player.Host.Runtime.IsQuitting);
        });
        game.Play(setup, player =>
        {
            player.Tap(E_Agreement, "root/confirmbtn");
            AssertOnlyOneLoadingScreen(player);
        });
        game.Play(setup, AssertOnlyOneLoadingScreen);
        Scenario.Play(AssertOnlyOneLoadingScreen);
    }

    [Fact]
    public void The_menu_opens_the_privacy_text_and_back_quits() => Scenario.Play(Setup.AfterTutorial, player =>
    {
        player.Tap(E_Menu, "privacybtn");
        var panel = Scenes.Find<PrivacyView>()!.Owner;
        Assert.Contains("个人信息", panel.At("content").Read());
        player.Tap(panel.At("popup/confirmbtn"));
        player.WaitUntil(() => panel.IsDestroyed);
        player.PressBack();
        Assert.True(player.Host.Runtime.IsQuitting);
    });

    [Theory]
    [InlineData(Channel.OPPO)]
    [InlineData(Channel.VIVO)]
    [InlineData(Channel.XIAOMI)]
    [InlineData(Channel.HUAWEI)]
    [InlineData(Channel.TOPON)]
    [InlineData(Channel.P_233)]
    [InlineData(Channel.P_4399)]
    public void Every_channel_serves_the_eight_keys(Channel channel) =>
        Scenario.Play(Setup.AfterTutorial.OnChannel(channel), player =>
        {
            var adverts = KioGlobal.StartAds();
            Assert.All(Assets.LoadFolder<AdData>($"Ad/Init/{channel}"), record => Assert.Equal(channel, record.channel));
            adverts.CallAds("pat").CallAds("flo");
            Assert.Equal("banner icon", Showing(player));
            adverts.CallAds("cpat").CallAds("cflo");
            Assert.Equal("", Showing(player));
            // A banner opened by "ban" survives "cpat", which above closed the one opened by
            // "pat"; here it takes a refresh with false to remove it.
            adverts.CallRefreshBanner("ban", true).CallAds("cpat");
            Assert.Equal("banner", Showing(player));
            adverts.CallRefreshBanner("ban", false);
            Assert.Equal("", Showing(player));
            adverts.CallAds("video");
            player.AbandonVideo();

            // With game time held, the loading screen stays and no other screen asks for adverts meanwhile.
            Clock.Pace = 0;
            // The exact match with "interstitial" also rules out a banner or icon beside it.
            // Dismissing at the end of the pass keeps the first key's advert from satisfying the
            // check for the second.
            foreach (var key in (string[])["nat", "nat1"])
            {
                adverts.CallAds(key);
                player.Idle(TimeSpan.FromMinutes(3));
                adverts.CallAds(key).CallAds(key).CallAds(key);
                Assert.Equal("interstitial", Showing(player));
                player.DismissAdverts();
            }
        });

    /// <summary>The stand-in logs an error at a method that it does not know, or at arguments of the wrong shape.</summary>
    [Fact]
    public void The_stand_in_takes_every_call_of_the_bridge() => Scenario.Play(Setup.AfterTutorial.OnChannel(), player =>
    {
        // The count guards the name pattern: if a bridge method is renamed or added, the assertion
        // fails instead of the loop quietly covering a different set.
        var calls = typeof(KioBridge).GetMethods().Where(call => Regex.IsMatch(call.Name, "^(Init|Show|Close|OnQuit|MoreGame)"));
        Assert.Equal(22, calls.Count());
        // Pairs each method with both units, so 22 methods make 44 calls.
        foreach (var (call, unit) in calls.SelectMany(_ => (int[])[7, KioBridge.FloatIconUnit], (call, unit) => (call, unit)))
        {
            // Int parameters get the unit and all others an empty string. Invoke throws if a
            // matched method takes some other type, so such a method needs its own case here.
            object[] arguments =
                [.. call.GetParameters().Select(wanted => wanted.ParameterType == typeof(int) ? unit : (object)"")];
            call.Invoke(Scenes.Find<KioBridge>(), arguments);
            player.Wait(0.1);
        }
    });

    [Fact]
    public void A_video_pays_when_watched_to_the_end_and_not_when_abandoned() =>
        Scenario.Play(Setup.AfterTutorial.OnChannel(), player =>
        {
            var before = player.Data.Coin;
            player.Tap(E_Menu, "dailyrewardbtn");
            player.DismissAdverts();
            player.Tap(E_DailyReward, "gainbtn");
            player.Wait(4);
            // The button must be dead while the video runs, or one viewing could be asked for
            // twice.
            Assert.False(Player.CanTap(player.Screen(E_DailyReward).At("gainbtn")));
            player.AbandonVideo();
            Assert.Equal("广告加载失败", Scenes.Find("KioTools")!.Read());
            player.Wait(6);
            Assert.Empty(Scenes.Find("KioTools")!.Children);
            Assert.Equal(before, player.Data.Coin);

            player.Tap(E_DailyReward, "gainbtn");
            player.WatchVideo();
            Assert.Equal(before + 300, player.Data.Coin);
        });

    /// <summary>
    /// The tuple is evaluated from left to right, so Showing waits its half second first and the
    /// pace is read after an advert has had time to appear.
    /// </summary>
    [Fact]
    public void No_advert_interrupts_the_tutorial() => Scenario.Play(Setup.Default.OnChannel(), player =>
        player.FollowTutorial(atPanel: (_, _) => Assert.Equal(("", 1), (Showing(player), Clock.Pace))));

    [Fact]
    public void An_interstitial_holds_game_time_until_it_is_closed_or_refused() =>
        Scenario.Play(Setup.AfterTutorial.OnChannel(), player =>
        {
            player.FinishLoading();
            player.Idle(TimeSpan.FromMinutes(3));
            KioGlobal.StartAds().CallAds("nat").CallAds("nat1");
            // Small adverts may be up as well: "banner interstitial" splits to "interstitial" as
            // its last name. A video would sort after it and fail the check.
            Assert.Equal(("interstitial", 0), (Showing(player).Split(' ')[^1], Clock.Pace));
            player.DismissAdverts();
            Assert.Equal(1, Clock.Pace);

            player.Idle(TimeSpan.FromMinutes(3));
            // With a video already asked for, the interstitial is refused, and a refused one must
            // leave the pace at 1.
            KioGlobal.StartAds().CallAds("video").CallAds("nat");
            Assert.Equal(("video", 1), (Showing(player), Clock.Pace));
        });

    [Fact]
    public void Small_adverts_keep_off_the_menus_buttons() => Scenario.Play(Setup.AfterTutorial.OnChannel(), player =>
    {
        player.FinishLoading();
        KioGlobal.StartAds().CallAds("pat").CallAds("flo");
        Assert.Equal("banner icon", Showing(player));
        // Roots are compared because the hit may land on a child of the button; an advert lying
        // over the centre would answer with a root of its own.
        Assert.All(player.Screen(E_Menu).GetAllBelow<Button>(), button =>
            Assert.Same(button.Owner.Root, PointerRouter.ObjectAt(Display.CentreOf(button.Owner))?.Root));
    });

    private static string Showing(Player player)
    {
        player.Wait(0.5);
        // The order of this array fixes the order in the result, such as "banner icon", and
        // callers compare against it literally. With nothing visible the result is an empty
        // string.
        string[] places = ["banner", "icon", "interstitial", "video"];
        return string.Join(' ', places.Where(place => player.Advert(place) is not null));
    }

    private static void AssertOnlyOneLoadingScreen(Player player)
    {
        player.Wait(1);
        // Single fails on no view as well as on two, and IsType accepts exactly LoadingView, not a
        // class derived from it.
        Assert.IsType<LoadingView>(Assert.Single(UIManager.Get().CanvasRoot!.GetAllBelow<BaseView>()));
    }
}
