/*
 * Checks how objects and components live in a scene: the order of lifecycle calls, copying, scene
 * loading, timed sequences and anchored layout. The tests build objects in code or from markup
 * through Spawn, then move on with Host.Step for frames or Host.Play for seconds, because
 * destruction and scene loads take effect only with a frame. The nested Witness notes its
 * lifecycle calls in one list, so a test can compare their whole order at once.
 */
namespace Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void A_component_lives_through_its_steps_in_order()
    {
        var parent = new SceneObject("parent") { IsActive = false };
        var witness = new SceneObject("child", parent).Add<Witness>();
        Host.Step();
        Assert.Empty(witness.Seen);

        // Until here the inactive parent kept its child from waking. Start comes only once:
        // enabling the witness again adds "enable" but no second "start".
        parent.IsActive = true;
        Host.Step();
        witness.IsEnabled = false;
        Host.Step();
        witness.IsEnabled = true;
        parent.Destroy();
        // Destroy waits for the next frame, in which the witness still gets its step and late step
        // before "disable" and "destroyed".
        Assert.True(witness.Exists());
        Host.Step();

        Assert.Equal("wake enable start step late disable enable step late disable destroyed", string.Join(' ', witness.Seen));
        Assert.False(witness.Exists());
        Assert.Null(Scenes.Find("child"));
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_others_go_on()
    {
        // The exception must end only this component's step. It is thrown in both frames, hence
        // two messages, while sound steps in each.
        new SceneObject("faulty").Add<Witness>().OnStep = () => throw new InvalidOperationException("boom");
        var sound = new SceneObject("sound").Add<Witness>();
        Host.Step(2);

        Assert.Equal(["boom", "boom"], Host.TakeExceptions().Select(exception => exception.Message));
        Assert.Equal(2, sound.Seen.Count(moment => moment == "step"));
    }

    [Fact]
    public void A_copy_takes_stored_members_with_references_remapped_and_no_listeners()
    {
        var outside = new SceneObject("outside");
        var original = Spawn("""<Witness friends="#a #a/b"><Button name="a"><Object name="b" /></Button></Witness>""");
        original.Require<Witness>().Friends.Add(outside);
        var clicks = 0;
        original.Find("a")!.Require<Button>().Clicked += () => clicks++;

        var copy = original.Copy();
        // Clicks the copy's button directly; a listener carried over from the original would raise
        // clicks to 1.
        copy.Find("a")!.Require<Button>().OnClick(default);

        Assert.Equal(original.Name, copy.Name[..^7]);
        // References into the copied tree now lead to the copy's own objects, while outside, which
        // lies beyond that tree, stays the same object.
        Assert.Equal([copy.Find("a")!, copy.Find("a/b")!, outside], copy.Require<Witness>().Friends);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_scene_load_spares_only_what_is_kept()
    {
        var library = LibraryOf(("next.xml", """<Scene><Witness name="newcomer" /></Scene>"""));
        Scenes.Offer("next", library.Load<ScenePlan>("next")!);
        // The call is made on the child, yet its root "kept" must survive the load as well.
        new SceneObject("child", new SceneObject("kept")).KeepAcrossScenes();
        _ = new SceneObject("dropped");
        string? loaded = null;
        Scenes.Loaded += name => loaded = name;

        var load = Scenes.Load("next");
        load.IsHeldBack = true;
        Host.Step();
        Assert.Null(loaded);
        load.IsHeldBack = false;
        Host.Step();

        Assert.Equal("next", loaded);
        Assert.Equal(["kept", "newcomer"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Sequences_wait_in_their_own_time_and_end_when_their_object_is_deactivated()
    {
        var witness = new SceneObject("host").Add<Witness>();
        List<string> passed = [];
        IEnumerator<Wait> Routine()
        {
            passed.Add("begun");
            yield return Wait.RealSeconds(1);
            passed.Add("real");
            yield return Wait.Seconds(1);
            passed.Add("game");
            yield return Wait.NextFrame;
            passed.Add("too late");
        }

        Host.Step();
        // At pace 0 game time stands still, so five seconds get past RealSeconds(1) but not
        // Seconds(1). Disabling the component does not stop its sequence.
        Clock.Pace = 0;
        witness.IsEnabled = false;
        var sequence = witness.Run(Routine());
        Host.Play(5);
        Assert.Equal(["begun", "real"], passed);

        Clock.Pace = 2;
        // Half a second at pace 2 is exactly the one game second awaited. Playing longer would
        // also get past NextFrame and add "too late" before the deactivation.
        Host.Play(0.5);
        witness.Owner.IsActive = false;
        witness.Owner.IsActive = true;
        Host.Play(1);
        Assert.Equal(["begun", "real", "game"], passed);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void Anchored_children_follow_their_parent_and_a_new_parent_can_leave_them_in_place()
    {
        var parent = Spawn("""
            <Object size="400,200" at="100,0" scale="2" angle="90">
              <Object name="bar" anchor="fill" inset="10,20,30,40" />
              <Object name="corner" anchor="top-right" at="-5,-5" />
            </Object>
            """);
        parent.Size = new Vector2(600, 200);
        var corner = parent.Find("corner")!;
        // The insets come off the new size: 600 - 10 - 30 = 560 and 200 - 20 - 40 = 140.
        Assert.Equal(new Vector2(560, 140), parent.Find("bar")!.Size);
        Assert.Equal(new Vector3(295, 95, 0), corner.Position);

        corner.MoveUnder(null, keepWorldPose: true);
        // The local (295, 95) doubled is (590, 190), turned by 90 degrees (-190, 590), and moved
        // by (100, 0) it is (-90, 590). Rounding absorbs the error of the rotation.
        Assert.Equal(new Vector3(-90, 590, 0), Vector3.Round(corner.Position));
        Assert.Equal((new Vector3(2, 2, 1), 90), (corner.Scale, MathF.Round(corner.Rotation.Z)));
    }

    private sealed class Witness : SceneComponent
    {
        [Stored] public List<SceneObject> Friends { get; set; } = [];

        public List<string> Seen { get; } = [];

        public Action? OnStep { get; set; }

        protected override void Wake() => Seen.Add("wake");

        protected override void Enable() => Seen.Add("enable");

        protected override void Start() => Seen.Add("start");

        protected override void Step()
        {
            // Noted before OnStep runs, so that a step that throws is still seen.
            Seen.Add("step");
            OnStep?.Invoke();
        }

        protected override void LateStep() => Seen.Add("late");

        protected override void Disable() => Seen.Add("disable");

        protected override void Destroyed() => Seen.Add("destroyed");
    }
}
