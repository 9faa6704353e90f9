/*
 * Exercises the screen manager, the asset loader and the effect manager inside a running game,
 * where screens are pooled, closed, reopened and released. Every test goes through InMenu, which
 * starts a game and lets the menu settle before the story begins. Screens are then closed with
 * Destroy, and a wait gives the closing time to finish before the pool is inspected. The managers
 * are shared state, so counts and loader ids are compared with values read in the same story and
 * not with fixed numbers.
 */
using Orvel;
using Orvel.Manager;
using Playtest;
using static UI_Type_Enum;

namespace Journeys;

/// <summary>The screen and effect managers are singletons of the running game, so they are tried in one.</summary>
public sealed class ScreenFrameworkJourneys
{
    [Fact]
    public void A_screen_comes_back_from_the_pool_and_a_second_one_is_a_copy_that_can_be_released() => InMenu(player =>
    {
        var screens = UIManager.Get();
        var first = screens.CreateView<BattleView>(E_Battle)!;
        // Read before the second view is created: a LoaderId equal to it shows that this view was
        // loaded anew, while the first is still in use.
        var nextId = BundleLoadManager.index;
        var second = screens.CreateView<BattleView>(E_Battle)!;
        Assert.Equal((first.Name, nextId), (second.Name, second.LoaderId));

        second.Destroy(false, false);
        first.Destroy(true, false);
        player.Wait(1);
        Assert.False(second.Exists());
        Assert.Equal(("CanvasPool", false), (first.Owner.Parent!.Name, first.isShowing));
        // With the first view back in CanvasPool, creating the screen again must return that same
        // object.
        Assert.Same(first, screens.CreateView<BattleView>(E_Battle));
    });

    [Fact]
    public void A_closing_screen_swallows_taps_and_is_served_by_its_mediator_when_opened_again() => InMenu(player =>
    {
        // Ten victories are enough for the chest to pay and reset the progress, so a tap that got
        // through would show.
        player.Data.BattleRewardProgress = 10;
        var arena = player.Open(E_Battle);
        var chest = Display.CentreOf(arena.At("top/gainbtn"));
        player.Tap(E_Battle, "bottom/closebtn");
        // The position was taken while the arena was open, and the tap follows the close at once,
        // while the screen may still be fading.
        player.TapAt(chest);
        Assert.Equal(10, player.Data.BattleRewardProgress);

        var map = player.Open(E_Map).Require<MapView>();
        map.Destroy(true, false);
        // Reopened with no wait after Destroy, so the pending close must not take the new showing
        // with it. The CloseView notification then proves that the mediator still listens.
        UIManager.Get().CreateView(E_Map);
        player.Wait(1);
        Assert.True(player.IsOpen(E_Map));
        UINotify.Get().SendNotification(UIEvent.CloseView);
        player.WaitUntilGone(E_Map, seconds: 1);
    });

    [Fact]
    public void A_close_is_final_whether_it_fades_or_not() => InMenu(player =>
    {
        var arena = player.Open(E_Battle).Require<BattleView>();
        arena.Destroy(true, false);
        // Showing a view that is already closing must neither give it input back nor keep it from
        // the pool.
        arena.ShowView();
        Assert.False(VisualGroup.AllowsInteraction(arena.Owner));
        player.Wait(1);
        Assert.Equal("CanvasPool", arena.Owner.Parent!.Name);

        // Its object lasts until the end of the frame, which may still hold a second click.
        UIManager.Get().CreateView(E_Battle);
        arena.Owner.Require<TweenPlayer>().AnnouncesRewind = false;
        arena.Destroy(false, false);
        // Checked without any wait, in the same frame as Destroy. The arena variable still serves
        // because the pool hands out the same view again.
        Assert.False(VisualGroup.AllowsInteraction(arena.Owner));
    });

    // A tween that is not of the screen's id is never played backwards; one that is may be stopped on its way.
    [Theory]
    [InlineData("", false)]
    [InlineData("elsewhere", false)]
    [InlineData("open", true)]
    public void A_close_ends_even_when_its_tween_never_gets_back_to_the_start(string tweenId, bool isStopped) => InMenu(player =>
    {
        var arena = player.Open(E_Battle).Require<BattleView>();
        arena.tweenId = tweenId;
        arena.Destroy(true, false);
        // Stopped only after Destroy has started it, so the tween is caught on its way back. In
        // all three cases the view must still reach the pool within a second.
        if (isStopped)
            arena.Owner.Require<TweenPlayer>().Stop();
        player.Wait(1);
        Assert.Equal(("CanvasPool", false), (arena.Owner.Parent!.Name, arena.isShowing));
    });

    [Fact]
    public void The_loader_shares_textures_copies_objects_and_destroys_only_the_copies() => InMenu(player =>
    {
        var loader = BundleLoadManager.Get();
        // The path with the extension and the one without it must lead to the same asset.
        var (first, second) = (loader.Load("pictures/icons/lock.png", true), loader.Load("pictures/icons/lock", true));
        BaseLoaderCallbackParam delivered = default;
        var effectId = loader.LoadAsync("Fx/fx_tips", result => delivered = result, true);
        Assert.Same(first.assets, second.assets);
        // Read with no wait after LoadAsync, so the callback must have run by then and carry the
        // id that the call returned.
        Assert.Equal((effectId, "fx_tips"), (delivered.loaderId, delivered.asset!.Name));
        Assert.Null(loader.Load("no/such/asset", true).assets);

        loader.ReleaseLoader(first.loaderId);
        loader.ReleaseLoader(effectId);
        player.Wait(0.1);
        // Releasing the first loader must leave the texture to the second one, while the effect
        // object, a copy of its own, goes. The short wait lets a destruction due at the end of the
        // frame happen.
        Assert.True(second.assets.Exists());
        Assert.False(delivered.asset.Exists());
    });

    [Fact]
    public void Tap_effects_are_reused_once_the_first_has_expired() => InMenu(player =>
    {
        // Effects in use plus effects in the pool, so moving one between them does not change the
        // sum; only a newly made object does.
        int Made() =>
            FxManager.Get().fxRoot.Children.Count + LoaderPoolManager.Get().GetPoolTypeParent(EntityType.Fx).Children.Count;
        // The press is never released, so effects go on appearing during both waits. Equal sums
        // after one and after four seconds mean that expired effects were used again.
        player.Host.Send(InputKind.Press, new Vector2(20, 1000));
        player.Wait(1);
        var made = Made();
        player.Wait(3);

        Assert.InRange(made, 15, 18);
        Assert.Equal(made, Made());
        Assert.Equal(new Vector2(20, 1000), Display.CentreOf(FxManager.Get().fxRoot.Children[^1]));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effect_waits_for_its_particles_in_game_time_or_in_real_time(bool inRealTime) => InMenu(player =>
    {
        var template = new SceneObject("smoke") { IsActive = false };
        template.Add<ParticleEmitter>().Lifetime = 2;
        var design = template.Add<FxBase>();
        (design.lifeTime, design.needDelayHide, design.delayHideTime, design.isRealTime) = (1, true, 0.5f, inRealTime);
        // With the pace at 0 game time stands still, so the real-time effect can only end by the
        // other clock.
        Clock.Pace = inRealTime ? 0 : 1;

        var smoke = FxManager.Get().SpawnFx(template, [Vector3.Zero]).Owner;
        // Lifetime 1, particles 2 and hiding delay 0.5 add up to 3.5 seconds. The looks at 3.4 and
        // 3.7 lie on either side: first still active but no longer emitting, then hidden.
        player.Wait(3.4);
        Assert.Equal((true, false), (smoke.IsActive, smoke.Require<ParticleEmitter>().IsEmitting));
        player.Wait(0.3);
        Assert.False(smoke.IsActive);
    });

    [Fact]
    public void Real_time_particles_keep_their_pace_while_game_time_runs_too() => InMenu(player =>
    {
        var template = new SceneObject("smoke") { IsActive = false };
        var puffs = template.Add<ParticleEmitter>();
        (puffs.Rate, puffs.Lifetime) = (10, 100);
        var design = template.Add<FxBase>();
        design.needDelayHide = design.isRealTime = true;

        var smoke = FxManager.Get().SpawnFx(template, [Vector3.Zero]).Owner;
        player.Wait(2);

        // Ten a second for two seconds make 20, and a lifetime of 100 lets none expire. Particles
        // advanced by both clocks would come to about 40.
        Assert.InRange(smoke.Require<ParticleEmitter>().Count, 19, 21);
    });

    private static void InMenu(Action<Player> story) => Scenario.Play(Setup.AfterTutorial, player =>
    {
        player.WaitFor(E_Menu);
        player.Wait(1);
        story(player);
    });
}
