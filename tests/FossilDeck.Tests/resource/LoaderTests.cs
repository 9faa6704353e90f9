using Orvel;

namespace FossilDeck.Tests;

public sealed class LoaderTests : EngineTest
{
    [Theory]
    [InlineData("main", "bundle_main.assetbundle")]
    [InlineData("ui/shop/main", "ui/shop/bundle_main.assetbundle")]
    public void A_bundle_is_fetched_from_its_packs_address(string bundleId, string file)
    {
        SafeFile.WriteAllText(Path.Combine(Folders.Data, file), "content");
        Loader.OverridePath("moved", $"file://{Folders.Data}/");

        using var request = Loader.LoadBundle("moved", bundleId);
        Host.Step();

        Assert.Equal("content", request.Text);
        Assert.EndsWith("/android/other/", Loader.GetBaseURL("other"));
    }

    [Fact]
    public void The_percentage_runs_up_to_one_and_begins_again()
    {
        var steps = new LoadingPercentMgr { totalCount = 4 };

        var seen = Enumerable.Range(0, 5).Select(_ => (steps.GetPercent(), steps.IsInitScene));

        Assert.Equal([(0.25f, true), (0.5f, true), (0.75f, true), (1, false), (0.25f, false)], seen);
    }
}
