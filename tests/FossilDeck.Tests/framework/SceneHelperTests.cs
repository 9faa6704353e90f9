/*
 * Checks the helpers that find, attach, copy and lay out scene objects, and also the scene
 * singleton and the search for subtypes. The constructor builds the same small tree for each test:
 * Root holds Panel and a Button, and Panel holds an inactive Row with a Button of its own. xUnit
 * makes a new instance per test, so a test may move or destroy these objects freely. The two
 * Buttons at different depths show which way a search went.
 */
using CommonUtilities;
using Orvel;

namespace FossilDeck.Tests;

public sealed class SceneHelperTests : FrameworkTest
{
    private readonly SceneObject root = new("Root");
    private readonly SceneObject panel;
    private readonly SceneObject deepButton;

    public SceneHelperTests()
    {
        // The offset of 100 and the scale of 2 enter the numbers expected when children are
        // attached, and layer 5 those of the recursive setters.
        panel = new SceneObject("Panel", root) { Position = new Vector3(100, 0, 0), Scale = new Vector3(2), Layer = 5 };
        deepButton = new SceneObject("Button", new SceneObject("Row", panel) { IsActive = false });
        _ = new SceneObject("Button", root);
    }

    private class Lone : SingletonBehaviour<Lone>
    {
        public string? Heard { get; private set; }

        public void Hear(string text) => Heard = text;
    }

    /// <summary>
    /// The empty override keeps the inherited Wake from running, so an object of this type does not
    /// become the current instance and can only be found by searching.
    /// </summary>
    private sealed class Unregistered : Lone
    {
        protected override void Wake() { }
    }

    /// <summary>
    /// At any depth, a name may skip levels, so Panel/Button passes over Row, and the search goes
    /// down Panel before it reaches the Button directly under Root. By children, each name must be
    /// a direct child. In both, leading names may repeat the start itself, a name must match whole,
    /// and a slash at either end finds nothing. A miss has an empty path.
    /// </summary>
    [Theory]
    [InlineData("Button", "/Root/Panel/Row/Button", "/Root/Button")]
    [InlineData("Panel/Button", "/Root/Panel/Row/Button", "")]
    [InlineData("Root/Root/Panel/Row", "/Root/Panel/Row", "/Root/Panel/Row")]
    [InlineData("Pan", "", "")]
    [InlineData("/Panel", "", "")]
    [InlineData("Panel/", "", "")]
    public void A_path_is_followed_at_any_depth_or_by_direct_children(string path, string atAnyDepth, string byChildren)
    {
        Assert.Equal(atAnyDepth, Util.GetObjectPath(Util.GetObjectExactMatch(root, path)));
        Assert.Equal(byChildren, Util.GetObjectPath(Util.GetChildExactMatch(root, path)));
    }

    [Fact]
    public void Lookups_reach_inactive_objects_and_miss_destroyed_ones()
    {
        var mark = deepButton.Add<CalcTangentPointByCircleAngle>();
        Assert.Same(mark, Util.FindComponent<CalcTangentPointByCircleAngle>(root));
        // Text before the first slash does not matter, and without a slash nothing is found. With
        // true the root itself is the result, even when the rest of the path does not exist.
        Assert.Same(deepButton, Util.GetRootObjectExactMath("x/Root/Panel/Button", false));
        Assert.Same(root, Util.GetRootObjectExactMath("/Root/Absent", true));
        Assert.Null(Util.GetRootObjectExactMath("Root", true));
        Assert.Same(panel, Util.Ascend("Panel", deepButton));
        // The climb starts at the parent, so an object is not its own ancestor.
        Assert.Null(Util.Ascend("Panel", panel));
        // Matches any name containing the text, the start included, depth first: the Button inside
        // Row comes before the one under Root.
        Assert.Equal(["Root", "Row", "Button", "Button"], Util.GetObjects(root, "o").Select(obj => obj.Name));
        Assert.Equal(
            (@"Root\Panel\Row\Button", "Row-->Button"), (Util.GetHierarchy(deepButton), Utils.DumpNodePath(deepButton, 2)));

        // The variable still holds a reference after this, yet the helpers must treat the object
        // as null. Only AddChild logs it; the lookups miss silently.
        panel.DestroyNow();
        Assert.Null(Util.GetObject(panel, "Panel"));
        Assert.Empty(Util.GetObjects(panel, null));
        Util.AddChild(panel, root);
        Assert.Equal([$"The object is null: parent:child:{root}"], TakeLog());
    }

    /// <summary>
    /// Each row holds a way of attaching and the x, turn and scale the child must then have
    /// relative to Panel.
    /// </summary>
    [Fact]
    public void Each_way_of_attaching_keeps_what_its_name_says()
    {
        (Action<SceneObject> Attach, float X, float Turn, float Scale)[] ways =
        [
            (child => MyTools.AddChild_ClearAll(child, panel, true), 0, 0, 1),
            (child => MyTools.AddChild_ClearNothing(child, panel, true), 20, 30, 3),
            (child => MyTools.AddChild_ClearPosRot(child, panel, true), 0, 0, 3),
            (child => MyTools.AddChild_ClearPosScale(child, panel, true), 0, 30, 1),
            (child => MyTools.AddChild_ClearRotScaleAndKeepPos(child, panel, true), 20, 0, 1),
            (child => MyTools.AddChild_ClearPosScaleAndKeepRot(child, panel, true), 0, 30, 1),
            (child => Util.AddChild(panel, child, new Vector3(7, 0, 0)), 7, 0, 1),
            (child => Util.AddChildWorldPosition(panel, child), 20, 30, 3),
            (child => Util.Parent(root, "Panel", child), 140, 30, 6),
        ];
        panel.Size = new Vector2(400);
        Assert.All(ways, way =>
        {
            // The child starts at x 140 with scale 6. Keeping its place in the world under Panel
            // makes that (140 - 100) / 2 = 20 and 6 / 2 = 3, while Util.Parent keeps the raw 140
            // and 6. Panel is not turned, so a kept turn is 30 either way.
            var child = new SceneObject("Child") { LowerAnchor = default, UpperAnchor = default, Scale = new Vector3(6) };
            (child.Position, child.Rotation) = (new Vector3(140, 0, 0), new Vector3(0, 0, 30));
            way.Attach(child);
            Assert.Equal((panel, way.X, way.Turn, way.Scale), (child.Parent, child.Position.X, child.Rotation.Z, child.Scale.X));
        });
    }

    [Fact]
    public void Recursive_setters_reach_the_whole_subtree()
    {
        var copy = Util.CreateChild(panel, deepButton.Parent!);
        Util.SetActiveRecursive(copy, true);
        // Panel is already on layer 5, so this call stops at once and the first Button stays on
        // layer 0. The copy is on layer 5 because CreateChild put it there.
        Util.SetLayerRecursiveCheckRoot(panel, 5);
        Assert.All(copy.Subtree(), obj => Assert.Equal((true, 5), (obj.IsLive, obj.Layer)));
        Assert.Equal(0, deepButton.Layer);
    }

    [Fact]
    public void Children_are_laid_out_clockwise_from_the_top_and_the_rest_hidden()
    {
        var circle = new SceneObject("Circle").Add<CalcTangentPointByCircleAngle>();
        (circle.radius, circle.count) = (10, 4);
        var children = Enumerable.Range(0, 5).Select(_ => new SceneObject("Dot", circle.Owner)).ToList();
        // Four places on a circle of radius 10 lie 90 degrees apart. The fifth child has no place
        // and is switched off.
        circle.Calc();
        Assert.Equal(
            [new(0, 10, 0), new(10, 0, 0), new(0, -10, 0), new Vector3(-10, 0, 0)],
            children.Where(child => child.IsActive).Select(child => Vector3.Round(child.Position)));
    }

    [Fact]
    public void A_scene_singleton_is_the_last_to_wake_or_else_is_searched_for()
    {
        Assert.Null(Lone.Get());
        var first = root.Add<Unregistered>();
        var second = panel.Add<Lone>();
        Assert.Same(second, Lone.Get());

        // Destroys the whole object that carries the singleton, not just the component. The test
        // runs one step of the host before it looks at the result.
        Lone.Destroy();
        Host.Step();
        Assert.True(panel.IsDestroyed);
        // With no registered instance left, the search finds the remaining object, although it is
        // of a derived type.
        Assert.Same(first, Lone.Get());

        Util.BroadcastMessage(nameof(Lone.Hear), "hello");
        Assert.Equal("hello", first.Heard);
    }

    [Fact]
    public void Subtypes_are_those_of_the_game_alone_without_the_parent()
    {
        var found = SubTypeHelper.GetAllSubTypes(typeof(SceneComponent));
        Assert.Contains(typeof(CoreCoroutines), found);
        // SceneComponent itself lives in another assembly and must not appear; the assembly of
        // Util stands for the game.
        Assert.All(found, type => Assert.Same(typeof(Util).Assembly, type.Assembly));
        Assert.Empty(SubTypeHelper.GetAllSubTypes(typeof(CoreCoroutines)));
    }
}
