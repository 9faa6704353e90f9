/*
 * Checks a game that loads its screens from asset bundles in three states: updated by a package,
 * without bundles, and with one bundle damaged. The updated case runs through BundledGame, which
 * packs and serves the changes before the story starts. The other two launch with FromBundles set
 * and end in ReadNotice, which confirms the notice and goes on to the menu.
 */
using Orvel.Resource;

namespace Journeys;

public sealed class FromBundlesJourneys
{
    /// <summary>
    /// Serves both as the asset file's path, once ".xml" is added, and as the key in
    /// AssetRef.AssetList.
    /// </summary>
    private const string LoadingScreen = "UI/template_ui_loadingpanel";

    [Fact]
    public void An_updated_screen_shows_its_change_and_shares_the_unchanged_pictures() => BundledGame.Play(
        Setup.AfterTutorial,
        [BundledGame.Edit(LoadingScreen + ".xml", "正在唤醒恐龙", "新的恐龙来了"), ("pictures/kit/logo.png", "64")],
        player =>
        {
            var screen = player.Screen(E_Loading);
            Assert.Equal("新的恐龙来了……", screen.At("status").Read());
            // The packed logo consists of the text "64", and that number comes back as the
            // texture's width.
            Assert.Equal(64, screen.At("logo").Require<Picture>().Sprite!.Texture.Width);
            Assert.Same(Assets.Load<Sprite>("pictures/kit/plate"), screen.At("notice").Require<Picture>().Sprite);

            // The bundle is fetched while the loading screen still holds it, because after
            // FinishLoading it is no longer among the living ones to look up.
            var bundle = Assert.Single(ResMgr.Get().AssetBundleMgr.GetAliveBundles()).bundle!;
            player.FinishLoading();
            Assert.True(bundle.IsDestroyed);
            Assert.DoesNotContain(LoadingScreen, AssetRef.AssetList.Keys);

            Orvel.BundleLoadManager.Get().Clear();
            Assert.Empty(AssetRef.AssetList);
            Assert.Empty(ResMgr.Get().AssetBundleMgr.GetAliveBundles());
        });

    [Fact]
    public void Without_bundles_the_player_is_told_and_goes_on_with_the_built_in_screens() =>
        Scenario.Play(FromBundles(), player => ReadNotice(player, "there are no bundles in", "还没有资源包"));

    [Fact]
    public void A_damaged_bundle_is_found_before_its_screen_is_needed()
    {
        using var game = new Installation();
        game.Play(_ => AssetPacker.WriteBundles(Assets.BuiltIn.Source, Orvel.AppPath.CacheResFolder));
        // The extra character is added between two runs, so the bundles are complete on disk
        // before the second run reads them.
        File.AppendAllText(Path.Combine(game.DataFolder, "res", "ui.template_ui_storepanel.assetbundle"), "x");

        game.Play(FromBundles(), player =>
        {
            player.ExpectError("ui.template_ui_storepanel.assetbundle");
            ReadNotice(player, "UI/template_ui_storepanel cannot be loaded", "已损坏");
        });
    }

    private static Setup FromBundles() => Setup.AfterTutorial with { Launch = new() { FromBundles = true } };

    private static void ReadNotice(Player player, string logged, string shown)
    {
        // The error is announced before waiting, since it is logged by the time the notice is up.
        player.ExpectError(logged);
        player.WaitUntil(() => Scenes.Find<BundleStart>() is not null);
        var notice = Scenes.Find<BundleStart>()!.Owner;
        Assert.Contains(shown, notice.At("reason").Read());
        player.Tap(notice.At("confirmbtn"));
        player.FinishLoading();
        Assert.True(notice.IsDestroyed);
    }
}
