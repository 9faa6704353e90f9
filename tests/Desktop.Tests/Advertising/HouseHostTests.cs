/*
 * Checks how the host object for the OPPO channel answers advert calls made by method name. Each
 * test spawns an object with a NotedAnswers component, makes its calls through the activity
 * object, and steps the engine so that answers can arrive. The tests then compare the log and the
 * noted messages with what they expect.
 */
namespace Desktop.Tests;

public sealed class HouseHostTests : EngineTest
{
    /// <summary>
    /// Each row holds a method, its arguments and the JSON of the expected failure, empty where
    /// none is due. The expected param is the boxed integer among the arguments, 6 for ["5", 6],
    /// and 0 when there are no arguments.
    /// </summary>
    public static TheoryData<string, object[], string> UnknownCalls => new()
    {
        { "showNothing", [5], "" },
        { "initBanner", [5], "" },
        { "showBanner", [5, 6], "" },
        { "showWaterFallRewardAd", ["5", 6], """{"type":"140","param":"6","msg":"unknown call"}""" },
        { "showWaterFallInterstitialAd", [], """{"type":"120","param":"0","msg":"unknown call"}""" },
        { "showWaterFallInterstitialAd", ["5", 7L], """{"type":"120","param":"7","msg":"unknown call"}""" },
    };

    /// <summary>A call that the stand-in does not know is logged, and a show of a kind that is answered is told it failed.</summary>
    [Theory]
    [MemberData(nameof(UnknownCalls))]
    public void An_unknown_call_is_logged_and_a_show_among_them_fails(string method, object[] arguments, string failure)
    {
        var answers = Spawn("<Object />").Add<NotedAnswers>();
        answers.Name = "SDKManager";
        HouseHost.For(KioType.Channel.OPPO)!.ObjectIn(NativeHost.ActivityField)!.Call(method, arguments);
        Host.Step();
        // Single demands exactly one error line, so an unknown call that is logged twice fails
        // too.
        Assert.Contains(method, Assert.Single(Host.Lines, line => line.Level == LogLevel.Error).Text);
        // Joining no failures gives an empty string, so this one comparison also proves that no
        // failure was sent.
        Assert.Equal(failure, string.Concat(answers.Failures));
    }

    /// <summary>A unit is read from any boxed integer, in the calls that begin, show and close an advert.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(5L)]
    [InlineData((short)5)]
    [InlineData((byte)5)]
    [InlineData(5UL)]
    public void A_unit_may_come_as_any_integer(object unit)
    {
        var answers = Spawn("<Object />").Add<NotedAnswers>();
        answers.Name = "SDKManager";
        var activity = HouseHost.For(KioType.Channel.OPPO)!.ObjectIn(NativeHost.ActivityField)!;

        activity.Call("initWaterFallRewardAd", "id", "", unit, unit);
        activity.Call("showWaterFallRewardAd", unit);
        activity.Call("closeWaterFallRewardAd", unit);
        Host.Step();
        Host.Play(1);

        Assert.DoesNotContain(Host.Lines, line => line.Level == LogLevel.Error);
        // The order counts: the unit reports ready once after the start and again after the close.
        Assert.Equal(["onAdReady 5", "onAdShow 5", "onAdFailed 5", "onAdClose 5", "onAdReady 5"], answers.Heard);
    }

    private sealed class NotedAnswers : SceneComponent
    {
        public List<string> Failures { get; } = [];

        public List<string> Heard { get; } = [];

        /// <summary>
        /// No code here calls the four on... methods directly, so their names and the single string
        /// parameter must keep matching the messages sent.
        /// </summary>
        public void onAdFailed(string json)
        {
            Failures.Add(json);
            Note(nameof(onAdFailed), json);
        }

        public void onAdReady(string json) => Note(nameof(onAdReady), json);

        public void onAdShow(string json) => Note(nameof(onAdShow), json);

        public void onAdClose(string json) => Note(nameof(onAdClose), json);

        /// <summary>
        /// GetString throws on a JSON number, so the unit has to arrive as a string such as "5",
        /// whatever integer type went in.
        /// </summary>
        private void Note(string message, string json) =>
            Heard.Add($"{message} {System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("param").GetString()}");
    }
}
