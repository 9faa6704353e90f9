namespace Desktop.Tests;

public sealed class HouseHostTests : EngineTest
{
    public static TheoryData<string, object[], string> UnknownCalls => new()
    {
        { "showNothing", [5], "" },
        { "initBanner", [5], "" },
        { "showBanner", [5, 6], "" },
        { "showWaterFallRewardAd", ["5", 6], """{"type":"140","param":"6","msg":"unknown call"}""" },
        { "showWaterFallInterstitialAd", [], """{"type":"120","param":"0","msg":"unknown call"}""" },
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
        Assert.Contains(method, Assert.Single(Host.Lines, line => line.Level == LogLevel.Error).Text);
        Assert.Equal(failure, string.Concat(answers.Failures));
    }

    private sealed class NotedAnswers : SceneComponent
    {
        public List<string> Failures { get; } = [];

        public void onAdFailed(string json) => Failures.Add(json);
    }
}
