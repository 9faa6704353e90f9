/*
 * Runs the interface widgets frame by frame: buttons, hit testing, the recycling list, sprite
 * animation and anchor presets. Scenes are written as markup and spawned, input goes through the
 * host, and a step lets the widgets react. Changes to a list or an animation are therefore read
 * only after the next step.
 */
namespace FossilDeck.Tests;

public sealed class WidgetTests : EngineTest
{
    [Fact]
    public void A_held_button_reports_down_then_every_frame_then_up_unless_its_screen_is_deaf()
    {
        var button =
            Spawn("""<Canvas><OrvelGraphicRaycaster /><OrvelButton name="b" size="200" /></Canvas>""").GetBelow<OrvelButton>()!;
        var seen = "";
        (button.onPointDown, button.onPointPressed, button.onPointUp) = (() => seen += "D", () => seen += "p", () => seen += "U");

        Host.Drag(Display.Size / 2, Display.Size / 2, frames: 3);
        // Press and release fall into the same frame, so the button reports down and up with no
        // frame of holding between them. That adds "DU" to the "DpppU" of the drag.
        Input.Post(new InputEvent(InputKind.Press, Display.Size / 2));
        Host.Send(InputKind.Release, Display.Size / 2);
        Host.Step(2);

        Assert.Equal("DpppUDU", seen);

        // The group sits on the root, above the button, and still has to silence it.
        button.Owner.Root.Add<VisualGroup>().IsInteractive = false;
        Host.Drag(Display.Size / 2, Display.Size / 2, frames: 3);
        Assert.Equal("DpppUDU", seen);
    }

    [Fact]
    public void The_raycaster_reports_only_the_top_hit_and_none_in_a_drag_or_out_of_view()
    {
        var stage = Spawn("""
            <Object>
              <Camera name="camera" at="0,0,-10" />
              <Canvas name="canvas" camera="#camera">
                <OrvelGraphicRaycaster />
                <OrvelImage name="low" size="9000" hit="true" />
                <OrvelImage name="high" size="9000" hit="true" />
                <OrvelText name="words" size="9000" />
              </Canvas>
            </Object>
            """);
        var raycaster = stage.GetBelow<OrvelGraphicRaycaster>()!;
        string Hits(bool isDragging)
        {
            List<Hit> hits = [];
            PointerRouter.ObjectAt(Display.Size / 2);
            raycaster.Raycast(new PointerEvent(Display.Size / 2, IsDragging: isDragging), hits);
            return string.Concat(hits.Select(hit => hit.Target.Name));
        }

        // The text covers the same area and comes last, but is not marked for hits, so it is not
        // counted and cannot hide "high".
        Assert.Equal(2, raycaster.Owner.Require<Canvas>().Visuals.Count);
        Assert.Equal(("high", ""), (Hits(false), Hits(true)));
        raycaster.Owner.Offset = new Vector2(756, 0);
        // The two offsets pin the edge of the view: at 756 the canvas still answers, one unit
        // further it does not.
        Assert.Equal("high", Hits(false));
        raycaster.Owner.Offset = new Vector2(757, 0);
        Assert.Equal("", Hits(false));
    }

    [Fact]
    public void A_list_recycles_its_cells_in_step_with_its_bar_and_keeps_the_one_that_its_last_item_needs()
    {
        var stage = Spawn("""
            <Object>
              <Scrollbar name="bar" />
              <OrvelScrollView name="list" size="300,500" scroll_bar="#bar">
                <ScrollArea content="#content" />
                <Object name="content" size="300,500" />
              </OrvelScrollView>
              <Object name="cell" active="false" />
            </Object>
            """);
        var (list, bar, content) = (stage.GetBelow<OrvelScrollView>()!, stage.GetBelow<Scrollbar>()!, stage.Find("list/content")!);
        List<int> filled = [];
        // Opening the same list twice must reuse its cells and not stack a second set.
        for (var opening = 0; opening < 2; opening++)
            list.OpenControl(stage.Find("cell"), 20, 100, (item, _) => filled.Add(item));
        Host.Step();
        // A view of 500 shows five cells of 100, and a sixth covers the partly visible row while
        // scrolling.
        Assert.Equal(["cell_1", "cell_2", "cell_3", "cell_4", "cell_5", "cell_6"], content.Children.Select(cell => cell.Name));

        filled.Clear();
        bar.Value = 1;
        Host.Step();
        // Twenty items are 2000 high, so the furthest scroll is 1500 and item 15 is on top. Six
        // cells then hold the last six items, 14 to 19.
        Assert.Equal([14, 15, 16, 17, 18, 19], filled);

        list.MoveToIndex(3);
        Host.Step();
        // Item 3 starts at 300, and 300 of the 1500 that can be scrolled is 0.2.
        Assert.Equal(0.2f, bar.Value, tolerance: 0.001f);
        Assert.Equal(200, list.GuideGetObj(3)!.WorldPosition.Y);

        // Removes 14 items and leaves 6, so index 5 is the last and still needs the sixth cell.
        // One more removal leaves no item there.
        for (var items = 20; items > 6; items--)
            list.RemoveOneChild(0);
        Assert.NotNull(list.GuideGetObj(5));
        list.RemoveOneChild(0);
        Assert.Null(list.GuideGetObj(5));
    }

    /// <summary>
    /// Starting from frame 0, forwards gives 1, 2 and then either wraps to 0 or stays at 2.
    /// Backwards either wraps at once to 2 or never leaves 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, "12012")]
    [InlineData(true, false, "12222")]
    [InlineData(false, true, "21021")]
    [InlineData(false, false, "00000")]
    public void A_sprite_animation_wraps_or_stops_at_its_ends(bool forwards, bool loops, string frames)
    {
        var animation = Spawn($"""
            <OrvelSpriteAnimation loop="{loops}" spriteFrames="pictures/packs/pack_[0..2]">
              <Picture sprite="pictures/packs/pack_0" />
            </OrvelSpriteAnimation>
            """).Require<OrvelSpriteAnimation>();
        Host.Step();
        (animation.IsPlaying, animation.Foward) = (true, forwards);
        // Each step lasts long enough for exactly one change of frame, so every character stands
        // for one step.
        Host.FrameTime = TimeSpan.FromSeconds(0.25);

        var shown = "";
        while (shown.Length < frames.Length)
        {
            Host.Step();
            // The last character of the sprite's name is its frame number.
            shown += animation.Owner.Require<Picture>().Sprite!.Name[^1];
        }

        Assert.Equal(frames, shown);
    }

    [Theory]
    [InlineData(AnchorPresets.TopRight, 1, 1, 1, 1)]
    [InlineData(AnchorPresets.BottonCenter, 0.5f, 0, 0.5f, 0)]
    [InlineData(AnchorPresets.HorStretchTop, 0, 1, 1, 1)]
    [InlineData(AnchorPresets.BottomStretch, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void An_anchor_preset_sets_both_anchors(AnchorPresets preset, float left, float bottom, float right, float top)
    {
        var item = new SceneObject("item");
        // The numbers 3 and 4 become the offset and do not affect the anchors. HorStretchTop is
        // the case where the two anchors differ: they span the width, from 0 to 1, at height 1.
        item.SetAnchor(preset, 3, 4);
        Assert.Equal(
            (new Vector2(left, bottom), new Vector2(right, top), new Vector2(3, 4)),
            (item.LowerAnchor, item.UpperAnchor, item.Offset));
    }
}
