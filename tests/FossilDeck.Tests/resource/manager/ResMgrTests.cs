/*
 * Exercises the resource manager from start to release: its readiness, reloads, shared downloads
 * and listeners. Tests pack small in-memory sources into the cache, start the manager, and may
 * move bundles to a simulated server, where a download ends only when the test calls Finish. Step
 * moves the manager on, and several results arrive only in a later step, so the order of Finish,
 * Step and assertion matters. Ear objects record what listeners are told as "name:code".
 */
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class ResMgrTests : ResourceTest
{
    [Theory]
    [InlineData("bundle_map.txt", ResMgrStatus.ST_LOAD_BUNDLE_MAP_ERROR)]
    [InlineData("asset_map.txt", ResMgrStatus.ST_LOAD_ASSET_MAP_ERROR)]
    [InlineData("atlas_met.txt", ResMgrStatus.ST_LOAD_ATLAS_MAP_ERROR)]
    public void A_missing_map_ends_in_its_error_state_and_requests_are_dropped(string map, int status)
    {
        Pack(("notes/a.txt", "a"));
        // The map has to go after Pack has written it and before Start looks for it.
        File.Delete(Path.Combine(Cache, map));
        Start();

        Assert.Equal(status, Manager.Status);
        Assert.Null(Manager.LoadAsset("notes/a"));
    }

    [Fact]
    public void Without_maps_it_is_ready_after_one_step()
    {
        Manager.Start(new ResMgrConfig());
        Assert.False(Manager.IsReady);
        Step();
        Assert.True(Manager.IsReady);
    }

    [Fact]
    public void After_a_reload_an_asset_comes_from_its_new_bundle_and_an_old_handle_still_counts_on_the_old_one()
    {
        StartWith(("old/a.txt", "old"));
        // This handle is taken on the old bundle and released only after the reload, when the
        // asset map already names the new one.
        var held = Manager.LoadAsset("old/a")!;
        new MemorySource(("old/a.txt", "new")).WriteBundle(Path.Combine(Cache, "new"));
        // The new bundle needs both a line in the index, to be found as a file, and a line in the
        // asset map, to be found for the asset.
        File.AppendAllText(Path.Combine(Cache, "index.txt"), "new,0,false\n");
        File.WriteAllText(Path.Combine(Cache, "asset_map.txt"), "old/a:new\n");

        Manager.ReloadResIdx();
        // The release must lower the count of the bundle that the handle came from. Looking the
        // bundle up again by asset name would reach "new" and leave the old one held.
        held.Release(true);

        AssertNothingHeld();
        Assert.Equal("new", ((PlainFile)Manager.LoadAsset("old/a")!.Asset!).Text);
    }

    [Fact]
    public void A_failed_download_is_told_to_every_listener_even_when_one_throws()
    {
        StartWith(("far/a.txt", "a"), ("far/b.txt", "b"));
        MoveToServer("far.assetbundle");
        // The throwing listener is registered first, so the second one is heard only if the
        // exception is caught for each listener.
        Ear thrower = new(() => throw new InvalidOperationException()), ear = new();
        Manager.GetAssetAsync("far/a", thrower.ForAsset);
        Manager.GetAssetAsync("far/b", ear.ForAsset);
        Manager.GetAssetAsync("unknown", ear.ForAsset);

        Downloads.Finish("far.assetbundle", succeeds: false);
        // Finish alone tells nobody; the failure goes out in the steps that follow.
        Assert.Empty(ear.Heard);
        Step(3);

        // Both assets lie in the same bundle, so two requests share one download.
        Assert.Single(Downloads.Tasks);
        // The failure carries the bundle's name, not the asset's. The unknown asset adds no entry
        // to the same ear.
        Assert.Equal(["far.assetbundle:4"], ear.Heard);
        Assert.IsType<InvalidOperationException>(Assert.Single(Host.TakeExceptions()));
        Assert.Single(thrower.Heard);
    }

    [Fact]
    public void Bundles_wait_for_a_shared_dependency_and_a_request_from_a_listener_waits_for_the_next_step()
    {
        const string Uses = "<Picture name='p' sprite='common/p' />";
        StartWith(("UI/a.xml", Uses), ("UI/b.xml", Uses), ("common/p.png", "4"), ("late/c.txt", "c"));
        MoveToServer("common.assetbundle", "ui.a.assetbundle", "late.assetbundle");
        // The asker makes a new request while the manager is still calling listeners, which must
        // not disturb the round in progress.
        Ear late = new(), ear = new(), asker = new(() => Manager.GetBundle("late.assetbundle", late.ForBundle));
        Manager.GetBundle("ui.a.assetbundle", ear.ForBundle);
        Manager.GetBundle("ui.b.assetbundle", ear.ForBundle);
        Manager.GetBundle("ui.a.assetbundle", asker.ForBundle);

        Downloads.Finish("common.assetbundle");
        // The file of ui.b never left the cache, so it lacked only the shared dependency. ui.a
        // still waits for its own file.
        Assert.Equal(["ui.b.assetbundle:0"], ear.Heard);
        Downloads.Finish("ui.a.assetbundle");
        Assert.Equal(["ui.b.assetbundle:0", "ui.a.assetbundle:0"], ear.Heard);
        // The two tasks are common and ui.a: the request made by the asker has not started a
        // download yet.
        Assert.Equal(2, Downloads.Tasks.Count);

        Step();
        Downloads.Finish("late.assetbundle");
        Assert.Equal(["late.assetbundle:0"], late.Heard);
        Assert.Single(asker.Heard);
    }

    [Fact]
    public void A_listener_neither_keeps_its_target_alive_nor_accepts_the_wrong_method()
    {
        // The target is created in another method, so that no local here keeps it alive through
        // the collection.
        var target = Abandon(out var listener);
        GC.Collect();
        listener.Invoke("a", 0);
        Assert.False(target.IsAlive);
        // A listener whose target was collected does nothing and logs nothing, unlike the refused
        // ones below.
        Assert.Empty(Host.Lines);

        var ear = new Ear();
        // The three refusals are a method with other parameters, a name that the target lacks and
        // an empty name. Each logs its own message, in this order.
        LoadListener[] refused = [new AssetLoadListener(ear, "OnCode"), new SceneLoadListener(ear, "Absent"),
            new AtlasLoadListener(ear, "")];
        Array.ForEach(refused, each => each.Invoke("a", 0));
        Assert.Empty(ear.Heard);
        Assert.Equal(
            [AssetLoadListener.WrongParameters, "method is null", "method name is null"], Host.Lines.Select(line => line.Text));
    }

    [Fact]
    public void An_idle_step_allocates_nothing()
    {
        StartWith(("notes/a.txt", "a"));
        // Remembers where the log stood, so that only lines written during the measured step can
        // excuse an allocation.
        var logged = Host.Lines.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Manager.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A machine that stalls makes this very step report its slowness, which does allocate.
        string[] labels = ["loader time: ", "bundle mgr time: ", "asset mgr time: ", "atlas mgr time: ", "avatar mgr time: ",
            "dispatch bundle time: "];
        var reportedSlowness = Host.Lines.Skip(logged).Any(line => labels.Any(line.Text.StartsWith));
        Assert.True(allocated == 0 || reportedSlowness, $"{allocated} bytes");
    }

    /// <summary>
    /// Inlining would move the local into the caller's frame, where it could keep the object
    /// reachable and make the collection test fail.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Abandon(out LoadListener listener)
    {
        var ear = new Ear();
        listener = ear.ForBundle;
        return new WeakReference(ear);
    }
}
