/*
 * Drives the kit's timers, panels, buttons and test overlay from the player's side, by time, taps
 * and enabling. Load comes first in each test, because Place looks up the manager that Load copies
 * into the scene. Results are read from the noted Java calls, from callbacks or from the scene
 * objects.
 */
using KioType;

namespace FossilDeck.Tests;

public sealed class OverlayTests : KitTest
{
    [Fact]
    public void Keyed_timers_count_real_time_keep_their_key_and_may_cancel_themselves()
    {
        var fired = "";
        Load();
        Clock.Pace = 0;
        // At pace 0, d fires at 1 s and cancels itself, a fires at 2, 4 and 6 s, and b at 3 s,
        // which gives "dabaa". The second "a" is ignored while the key is taken, so no X appears.
        // Only c waits for the pace to return, and then fires before e.
        KioGlobal.Schedule("a", () => fired += "a", 2, 0);
        KioGlobal.Schedule("a", () => fired += "X", 1, 0);
        KioGlobal.ScheduleOnce("b", () => fired += "b", 3, 0);
        KioGlobal.ScheduleOnce("c", () => fired += "c", 1, 0.5f);
        KioGlobal.Schedule("d", () => { fired += "d"; KioGlobal.CancelSchedule("d"); }, 1, 0);
        Host.Play(7);
        Assert.Equal("dabaa", fired);

        Clock.Pace = 1;
        KioGlobal.CancelSchedule("a");
        KioGlobal.Schedule("a", () => fired += "e", 2, 0);
        Host.Play(3);
        Assert.Equal("dabaace", fired);
    }

    [Theory]
    [InlineData(Channel.XIAOMI, "second", 0.8f * 1512 / 480)]
    [InlineData(Channel.P_233, "first", 1)]
    [InlineData(Channel.NONE, "first", 1)]
    public void A_panel_takes_its_channels_config_and_is_only_ever_enlarged(Channel channel, string text, float scale)
    {
        Load(channel);
        var panel = LibraryOf(
            ("one.xml", "<KioAgeAppropriateConfig text='first' panel='pictures/kit/notice' />"),
            ("two.xml", "<KioAgeAppropriateConfig text='second' panel='pictures/kit/popup' />"),
            ("panel.xml", "<KioAgeAppropriate configs='one two' panel='#a' close='#b' content='#c'>"
                + "<Picture name='a' /><Picture name='b' /><Label name='c' /></KioAgeAppropriate>"))
            .Load<SceneObject>("panel")!.Copy().Require<KioPanel>();
        Assert.Equal(text, panel.content.Text);
        // For XIAOMI the factor comes to 2.52; the other two cases must stay at exactly 1.
        Assert.Equal(scale, panel.panel.Owner.Scale.X, 0.001f);
    }

    [Fact]
    public void A_solid_button_takes_only_the_taps_that_hit_it_first_and_then_asks_for_its_follow_up()
    {
        Load();
        Place("showKey='a' adType='initInterstitialAd'");
        Place("showKey='b' adType='initIcon' param='7'");
        // Turned by 90 degrees and doubled, the 200 by 20 box covers x 280 to 320 and y -200 to
        // 200. The cover lies nearer the camera and takes the tap at y 0. The tap at x 450 would
        // hit only an unturned box, and the one at y 180 only a doubled one.
        Spawn("""
            <Object>
              <Camera name="camera" at="0,0,-100" main="true" />
              <KioBtn name="solid" at="300,0" angle="90" scale="2" useType="COLLISION" btnType="AD_CLICK_EVENT" key="a" callBack="b">
                <RayBox box="200,20,10" />
              </KioBtn>
              <RayBox name="cover" at="300,0,-50" box="50,50,10" />
            </Object>
            """);
        Host.Tap(Display.Size / 2 + new Vector2(300, 0));
        Host.Tap(Display.Size / 2 + new Vector2(450, 0));
        Assert.Empty(CallsAfter());
        Host.Tap(Display.Size / 2 + new Vector2(300, 180));
        Answer("onAdClose", "30");
        Assert.Equal(["showInterstitialAd(900001)", "showSpecAd(7)"], CallsAfter());
    }

    [Fact]
    public void An_accompanying_button_asks_at_every_enabling_on_its_own_channel_only()
    {
        Load();
        Place("showKey='a' adType='initIcon'");
        var own = Spawn("<KioBtn btnType='ACCOMPANYING' key='a' channel='OPPO' />");
        // Load chose OPPO, so spawning the first button asks once and switching it on again asks a
        // second time. A total of 2 leaves no room for a call from the VIVO button.
        var foreign = Spawn("<KioBtn btnType='ACCOMPANYING' key='a' channel='VIVO' isActive='false' />");
        own.IsActive = false;
        own.IsActive = true;
        Assert.Equal((2, false), (CallsAfter().Count, foreign.IsActive));
    }

    [Fact]
    public void Closing_the_test_overlays_interstitial_answers_the_manager()
    {
        var closed = 0;
        Load();
        Place("showKey='a' adType='initNativeInterstitialAd' isPause='true'");
        var overlay = Assets.Require<SceneObject>("KioTestAds").Copy();
        Adverts.CallAds("a", () => closed++);
        // The Java side merely notes calls, so the overlay is told by hand to show. The test sends
        // no answer itself: the callback and the pace of 1 must come from the tap on the close
        // button.
        overlay.Send("ShowNativeInterstitial", Unit);
        Host.Step(3);
        Host.Tap(Display.CentreOf(overlay.Find("interstitial/Panel/closebtn")!));
        Assert.Equal((1, 1), (closed, Clock.Pace));
    }
}
