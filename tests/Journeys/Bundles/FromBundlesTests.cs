/*
 * Covers starting from bundles, from a served update through to the release of its assets, and the
 * fallback to built-in screens when bundles are absent or corrupt. In the fallback cases the
 * notice must appear, name its reason, and vanish once the player confirms and loading finishes.
 */
using Orvel.Resource;

namespace Journeys;

public sealed class FromBundlesTests
{
    private const string LoadingScreen = "UI/template_ui_loadingpanel";

    [Fact]
    public void AnUpdatedScreenShowsItsChangeAndSharesTheUnchangedPictures() => BundledGame.Play(
        Setup.AfterTutorial,
        [BundledGame.Edit(LoadingScreen + ".xml", "正在唤醒恐龙", "新的恐龙来了"), ("pictures/kit/logo.png", "64")],
        player =>
        {
            var screen = player.Screen(E_Loading);
            Assert.Equal("新的恐龙来了……", screen.At("status").Read());
            Assert.Equal(64, screen.At("logo").Require<Picture>().Sprite!.Texture.Width);
            // Being the same object, and not merely an equal picture, shows that the updated
            // screen refers to the shared sprite and did not load a second copy.
            Assert.Same(Assets.Load<Sprite>("pictures/kit/plate"), screen.At("notice").Require<Picture>().Sprite);

            var bundle = Assert.Single(ResMgr.Get().AssetBundleMgr.GetAliveBundles()).bundle!;
            player.FinishLoading();
            Assert.True(bundle.IsDestroyed);
            // Leaving the loading screen must drop both its bundle and its asset entry; the Clear
            // below then releases whatever other assets are still referenced.
            Assert.DoesNotContain(LoadingScreen, AssetRef.AssetList.Keys);

            Orvel.BundleLoadManager.Get().Clear();
            Assert.Empty(AssetRef.AssetList);
            Assert.Empty(ResMgr.Get().AssetBundleMgr.GetAliveBundles());
        });

    [Fact]
    public void WithoutBundlesThePlayerIsToldAndGoesOnWithTheBuiltInScreens() =>
        Scenario.Play(FromBundles(), player => ReadNotice(player, "there are no bundles in", "还没有资源包"));

    [Fact]
    public void ADamagedBundleIsFoundBeforeItsScreenIsNeeded()
    {
        // Both runs need the same installation, because the second one reads the bundles that the
        // first wrote into its data folder.
        using var game = new Installation();
        game.Play(_ => AssetPacker.WriteBundles(Assets.BuiltIn.Source, Orvel.AppPath.CacheResFolder));
        File.AppendAllText(Path.Combine(game.DataFolder, "res", "ui.template_ui_storepanel.assetbundle"), "x");

        game.Play(FromBundles(), player =>
        {
            // Two errors are expected for one damaged file: this one with the bundle's file name,
            // and the one passed to ReadNotice with the screen's asset path. The store is not
            // opened here, so the damage has to be found at the start.
            player.ExpectError("ui.template_ui_storepanel.assetbundle");
            ReadNotice(player, "UI/template_ui_storepanel cannot be loaded", "已损坏");
        });
    }

    private static Setup FromBundles() => Setup.AfterTutorial with { Launch = new() { FromBundles = true } };

    private static void ReadNotice(Player player, string logged, string shown)
    {
        player.ExpectError(logged);
        player.WaitUntil(() => Scenes.Find<BundleStart>() is not null);
        // The owner is kept in a variable because the component can't be found again once the
        // notice is destroyed.
        var notice = Scenes.Find<BundleStart>()!.Owner;
        Assert.Contains(shown, notice.At("reason").Read());
        player.Tap(notice.At("confirmbtn"));
        player.FinishLoading();
        Assert.True(notice.IsDestroyed);
    }
}
