/*
 * Checks what passes between KioBridge and the Java side. Calls going out are read back in order
 * with CallsAfter; answers coming in are played with Answer and show as callbacks, which the tests
 * gather in a list. Load has to come first, as it brings the bridge into the scene. The language
 * is fixed to English because one test compares the text of a toast.
 */
using System.Globalization;

namespace FossilDeck.Tests;

public sealed class BridgeTests() : KitTest(options => options with { Language = "en" })
{
    // Looked up on each use, so it must not be read before Load.
    private static KioBridge Bridge => Scenes.Find<KioBridge>()!;

    [Fact]
    public void Units_are_initialised_by_name_and_only_some_kinds_get_the_account()
    {
        Load();
        Action<string, string, int, int>[] inits =
        [
            Bridge.InitBanner, Bridge.InitInterstitialAd, Bridge.InitSpecAd, Bridge.InitFullVideo,
            Bridge.InitRewardVideo, Bridge.InitNativeBanner, Bridge.InitNativePatch, Bridge.InitNativeInterstitialAd,
        ];
        Array.ForEach(inits, init => init("id", "me", 7, -1));
        // With these numbers the same method ends in initWaterFallFloatIconAd and not in
        // initWaterFallPatchAd.
        Bridge.InitNativePatch("id", "me", 2083180, 3);
        KioGlobal.MoreGame();
        Host.Send(InputKind.Back);
        Assert.Equal(
            [
                "initBanner(id,me,7,-1)", "initInterstitialAd(id,me,7,-1)", "initSpecAd(id,me,7,-1)", "initFullVideo(id,me,7,-1)",
                "initWaterFallRewardAd(id,,7,-1)", "initWaterFallBannerAd(id,,7,-1)", "initWaterFallPatchAd(id,,7,-1)",
                "initWaterFallInterstitialAd(id,,7,-1)", "initWaterFallFloatIconAd(id,,2083180,3)", "jump(3)", "onQuitGame()",
            ],
            CallsAfter());
    }

    [Fact]
    public void A_failure_counts_only_while_a_video_is_asked_for_and_a_completion_swallows_one_banner_close()
    {
        List<string> raised = [];
        Load();
        Bridge.ShowToast += raised.Add;
        Bridge.RewardFailCallBack += unit => raised.Add($"failed {unit}");
        Bridge.NativeBannerCloseCallBack += unit => raised.Add($"closed {unit}");

        // No video has been asked for yet, so this failure raises nothing.
        Answer("onAdFailed", "140", 1);
        Bridge.ShowRewardVideo(2);
        Answer("onAdFailed", "140", 2);
        // From here one banner close is swallowed: that of 5. The failure of 4 before it is
        // reported as a close and does not use this up, so 4 and 6 are raised.
        Answer("onAdComplete", "140", 2);
        Answer("onAdFailed", "140", 3);
        Answer("onAdFailed", "60", 4);
        Answer("onAdClose", "60", 5);
        Answer("onAdClose", "60", 6);
        Assert.Equal(["Advertisement request failed", "failed 2", "closed 4", "closed 6"], raised);
    }

    // "ask n" shows the video of unit n; "fail n" and "done n" are the Java side's answers for it.
    [Theory]
    [InlineData("ask 5, fail 6, fail 7, fail 5, fail 5", "toast, failed 5")]
    [InlineData("ask 5, ask 6, fail 6, fail 6, fail 5", "toast, failed 6, toast, failed 5")]
    [InlineData("ask 5, done 5, fail 5, ask 5, fail 5", "toast, failed 5")]
    public void A_failure_is_reported_only_for_a_video_that_waits_for_its_answer_and_only_once(string script, string expected)
    {
        List<string> raised = [];
        Load();
        Bridge.ShowToast += _ => raised.Add("toast");
        Bridge.RewardFailCallBack += unit => raised.Add($"failed {unit}");
        foreach (var step in script.Split(", "))
        {
            var (verb, unit) = (step.Split(' ')[0], int.Parse(step.Split(' ')[1], CultureInfo.InvariantCulture));
            // A verb other than "ask" and "fail" counts as "done".
            if (verb == "ask")
                Bridge.ShowRewardVideo(unit);
            else
                Answer(verb == "fail" ? "onAdFailed" : "onAdComplete", "140", unit);
        }

        Assert.Equal(expected, string.Join(", ", raised));
    }
}
