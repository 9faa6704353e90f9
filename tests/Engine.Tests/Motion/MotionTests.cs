/*
 * Checks tweens, timelines and particles by letting engine time pass and reading the results.
 * Host.Play runs a number of seconds, so expected values follow from durations and linear easing.
 * Tweens.Count shows whether finished or orphaned tweens have been removed.
 */
namespace Engine.Tests;

public sealed class MotionTests : EngineTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test begins after one engine step.
    /// </summary>
    public MotionTests() => Host.Step();

    [Fact]
    public void A_delayed_tween_starts_from_where_the_one_before_left_off()
    {
        var item = new SceneObject("item");
        var isDone = false;
        Tween.To(item, Trait.X, 100, 1).Eased(Ease.Linear);
        Tween.To(item, Trait.X, 50, 1).After(1).Eased(Ease.Linear).OnDone(() => isDone = true);

        Host.Play(1.5);
        // The second tween runs from 100 to 50, so half way it is at 75; had it taken its start
        // when created, at 0, it would be at 25.
        Assert.Equal(75, item.Position.X, tolerance: 0.1);
        Host.Play(0.5);
        Assert.Equal((50, true, 0), (item.Position.X, isDone, Tweens.Count));
    }

    [Fact]
    public void Every_round_is_reported_however_long_the_frame_and_a_destroyed_target_ends_its_tween()
    {
        var rounds = 0;
        var doomed = new SceneObject("doomed");
        // Seven rounds last 0.07 s, far less than the frame of one second set below, so a single
        // frame has to report them all.
        Tween.To(new SceneObject("item"), Trait.Y, 10, 0.01f).Repeat(7).OnRound(() => rounds++);
        Tween.To(doomed, Trait.Angle, 360, 1).Repeat(Tween.Forever);
        doomed.Destroy();
        Host.FrameTime = TimeSpan.FromSeconds(1);
        Host.Step(2);

        Assert.Equal((7, 0), (rounds, Tweens.Count));
    }

    [Fact]
    public void A_round_whose_callback_fails_is_not_reported_again()
    {
        var isDone = false;
        Tween.To(new SceneObject("item"), Trait.Y, 10, 0.1f).Repeat(2)
            .OnRound(() => throw new InvalidOperationException()).OnDone(() => isDone = true);
        Host.Play(1);

        // Each of the two rounds throws once, and the tween must still reach its end.
        Assert.Equal((2, true), (Host.TakeExceptions().Count(), isDone));
    }

    [Fact]
    public void An_assets_tweens_restart_and_play_backwards_by_id()
    {
        var screen = Spawn("""
            <Object at="0,100">
              <TweenPlayer id="open" play="Never" rewinds="true" trait="Y" from="0" duration="1" ease="Linear" />
            </Object>
            """);
        var rewinds = 0;
        screen.Require<TweenPlayer>().Rewound += () => rewinds++;

        Tweens.Restart(screen, "open");
        Host.Play(0.6);
        Tweens.Reverse(screen, "open");
        Host.Play(0.4);
        // Y runs from 0 to 100 in a second: 0.6 s forward gives 60, and 0.4 s back leaves 20,
        // short of the start that raises Rewound.
        Assert.Equal((20, 0), (MathF.Round(screen.Position.Y), rewinds));

        // The copy is made while the original stands at 20, yet its tween must end at the asset's
        // own 100, and restarting it must not disturb the original's way back to 0.
        var copy = screen.Copy();
        Tweens.Restart(copy, "open");
        Host.Play(2);
        Assert.Equal((0, 1, 100), (screen.Position.Y, rewinds, copy.Position.Y));
    }

    [Fact]
    public void A_timeline_chooses_by_trigger_and_parameter_and_undoes_the_last_clip()
    {
        var stage = Spawn("""
            <Timeline>
              <Clip trigger="hit" when="type" is="1"><Track target="#card" trait="X" keys="0: 0; 1: 100" relative="true" /></Clip>
              <Clip trigger="hit" when="type" is="2"><Track target="#card" trait="Active" keys="0.5: 0" /></Clip>
              <Object name="card" at="10,0" />
            </Timeline>
            """);
        var (timeline, card) = (stage.Require<Timeline>(), stage.Find("card")!);

        timeline.SetParameter("type", 1);
        timeline.Trigger("hit");
        timeline.Speed = 0.5f;
        Host.Play(1);
        // At half speed one second covers 0.5 s of the clip, which adds 50 to the card's own 10.
        Assert.Equal(60, card.Position.X, tolerance: 0.1);

        timeline.SetParameter("type", 2);
        timeline.Trigger("hit");
        // The second trigger puts the card back at 10 at once. Its key at 0.5 s comes after one
        // real second at half speed, so the card is still active here.
        Assert.Equal((10, true), (card.Position.X, card.IsActive));
        Host.Play(1.1);
        Assert.False(card.IsActive);
    }

    [Fact]
    public void Particles_burst_when_enabled_and_die_out_when_emission_stops()
    {
        var emitter = Spawn("""<ParticleEmitter burst="5" rate="10" lifetime="1" />""").Require<ParticleEmitter>();
        Assert.Equal(5, emitter.Count);
        Host.Play(3);
        // The burst is long dead after three seconds. A rate of 10 with a lifetime of one second
        // keeps about ten particles alive.
        Assert.InRange(emitter.Count, 7, 10);

        emitter.IsEmitting = false;
        Host.Play(1.1);
        Assert.Equal(0, emitter.Count);
    }
}
