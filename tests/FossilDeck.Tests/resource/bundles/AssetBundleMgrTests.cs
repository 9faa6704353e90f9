/*
 * Checks how AssetBundleMgr counts references to bundles and answers requests, both through the
 * resource manager and directly. The tests work on one bundle, set.assetbundle, which the
 * constructor fills with three small text files whose content matches their last letter.
 * Asynchronous answers are gathered by an Ear as "name:status", where 0 is success and -1 failure,
 * and they arrive only as frames are stepped. Handles are then released, and AssertNothingHeld
 * confirms that no bundle or asset remains.
 */
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class AssetBundleMgrTests : ResourceTest
{
    public AssetBundleMgrTests() => StartWith(("set/a.txt", "a"), ("set/b.txt", "b"), ("set/c.txt", "c"));

    private AssetBundleMgr Bundles => Manager.AssetBundleMgr;

    [Fact]
    public void A_bundle_stays_open_until_the_last_reference_to_any_of_its_assets_is_released()
    {
        var (a, again, b) = (Manager.LoadAsset("set/a")!, Manager.LoadAsset("set/a")!, Manager.LoadAsset("set/b")!);
        var (first, second) = (a.Asset!, b.Asset!);
        Assert.Same(a, again);
        // The count is 3 because "a" was taken twice and "b" once: a bundle sums the references to
        // its assets. The last, empty string comes from the newline that ends the snapshot.
        Assert.Equal(["bundle_mem_snap_shot_begin", "set.assetbundle#3:", "bundle_mem_snap_shot_end", ""],
            Bundles.GetBundleMemSnapshot().Split(Environment.NewLine));

        a.Release(true);
        Assert.False(first.IsDestroyed);
        a.Release(true);
        // With its second reference gone "a" is destroyed, but "b" must live on, as its own
        // reference still holds the bundle open.
        Assert.Equal((true, false), (first.IsDestroyed, second.IsDestroyed));
        b.Release(true);
        Assert.True(second.IsDestroyed);
        AssertNothingHeld();
    }

    [Fact]
    public void Without_the_unload_flag_a_handle_stays_until_its_bundle_goes_and_then_counts_for_nothing()
    {
        var old = Manager.LoadAsset("set/a")!;
        // Releasing with false drops the reference but keeps the handle, so the next load returns
        // the same object rather than a new one.
        old.Release(false);
        Assert.Same(old, Manager.LoadAsset("set/a"));
        old.Release(false);
        Bundles.DoUnloadBundle();
        AssertNothingHeld();

        var fresh = Manager.LoadAsset("set/a")!;
        // This handle belongs to the bundle that was unloaded. Releasing it again must not lower
        // the count of the reopened bundle, which stays at 1 for the fresh handle.
        old.Release(true);
        Assert.True(fresh.Asset.Exists());
        Assert.Equal(["set.assetbundle#1"], OpenBundles);
    }

    [Fact]
    public void Requests_to_an_opening_and_to_an_open_bundle_are_each_answered_once()
    {
        var ear = new Ear();
        Array.ForEach(["set/a", "set/b", "set/a"], name => Manager.GetAssetAsync(name, ear.ForAsset));
        // One update sets the opening going, so the synchronous load below meets a bundle that is
        // half open.
        Manager.Update();

        // This finishes the opening early, and its release must not unload the bundle from under the others.
        Manager.LoadAsset("set/c")!.Release(true);
        StepUntil(() => ear.Heard.Count == 3);
        Manager.GetAssetAsync("set/c", ear.ForAsset);
        Step(5);

        // The answers are sorted because their order is not part of the rule. "set/a" appears
        // twice, once for each request made for it.
        Assert.Equal(["set/a:0", "set/a:0", "set/b:0", "set/c:0"], ear.Heard.Order());
        Assert.All(ear.Handles, handle => Assert.Equal(handle.Name[^1..], ((PlainFile)handle.Asset!).Text));
        ear.Handles.ForEach(handle => handle.Release(true));
        AssertNothingHeld();
    }

    [Fact]
    public void A_damaged_bundle_fails_every_request_and_is_tried_again_later()
    {
        var path = Path.Combine(Cache, "set.assetbundle");
        var whole = File.ReadAllBytes(path);
        // Dropping the last byte is enough to make the bundle unreadable.
        File.WriteAllBytes(path, whole[..^1]);
        var ear = new Ear();
        Manager.GetAssetAsync("set/a", ear.ForAsset);
        Manager.GetAssetAsync("set/b", ear.ForAsset);
        StepUntil(() => ear.Heard.Count == 2);

        Assert.Equal(["set/a:-1", "set/b:-1"], ear.Heard);
        Assert.Null(Manager.LoadAsset("set/a"));
        AssertNothingHeld();

        // Once the file is whole the same name must load, so a failed opening may not be
        // remembered.
        File.WriteAllBytes(path, whole);
        Assert.NotNull(Manager.LoadAsset("set/a")?.Asset);
    }

    [Fact]
    public void Requests_under_way_fail_when_their_bundle_is_cleared()
    {
        var ear = new Ear();
        Bundles.LoadAssetAsync("set/a", ear.ForAsset, true);
        Bundles.LoadAssetAsync("set/b", ear.ForAsset, true);
        // No frame has run yet, so both requests are still open; clearing must answer them with
        // -1, not drop them silently.
        Bundles.Clear();
        StepUntil(() => ear.Heard.Count == 2);

        Assert.Equal(["set/a:-1", "set/b:-1"], ear.Heard);
        AssertNothingHeld();
    }

    [Fact]
    public void Nothing_stays_loaded_for_a_listener_that_was_destroyed()
    {
        var binding =
            Spawn("<Object name='o'><SoundSource /><AudioSourceBundleConfig /></Object>").Require<AudioSourceBundleConfig>();
        // The listener is a method name on a component. When the component is destroyed nobody can
        // release the loaded asset, so the manager has to do it.
        Bundles.LoadAssetAsync("set/a", new AssetLoadListener(binding, "OnAssetLoaded"), true);
        binding.DestroyNow();

        StepUntil(() => OpenBundles.Count == 0);
        AssertNothingHeld();
    }

    /// <summary>
    /// "set/b" is found by name, both at once and over frames. "hero@Texture" names no asset in the
    /// bundle: the main asset "c" is served, and the answer carries the part after the "@".
    /// </summary>
    [Theory]
    [InlineData("set/b", true, "set/b", "b")]
    [InlineData("set/b", false, "set/b", "b")]
    [InlineData("hero@Texture", true, "Texture", "c")]
    public void An_open_bundle_serves_an_asset_by_name_or_its_main_asset(
        string asked, bool isSyncLoad, string answered, string text)
    {
        new MemorySource(("set/a.txt", "a"), ("set/b.txt", "b"), ("c.txt", "c"))
            .WriteBundle(Path.Combine(Cache, "set.assetbundle"), leadAsset: "c");
        var (opener, ear) = (Manager.LoadAsset("set/a")!, new Ear());

        Bundles.CreateAsset(asked, Bundles.GetAliveBundles()[0].bundle, ear.ForAsset, isSyncLoad);
        // The opener gives up its reference before the asynchronous case is answered, so the
        // pending request itself must keep the bundle open.
        opener.Release(true);
        Step(3);

        Assert.Equal([answered + ":0"], ear.Heard);
        Assert.Equal(text, ((PlainFile)ear.Handles[0].Asset!).Text);
        ear.Handles[0].Release(true);
        AssertNothingHeld();
    }
}
