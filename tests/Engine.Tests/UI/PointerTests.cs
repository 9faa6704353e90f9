/*
 * Checks how pointer input turns into clicks and scrolling. Stage puts markup on a canvas with a
 * HitTester, makes each button add its name to the clicked list and steps once before any input is
 * sent. Tests then queue events with Input.Post, to be taken by a later frame, or use Host for
 * whole gestures, and compare the names in clicked or the offset of the list.
 */
namespace Engine.Tests;

public sealed class PointerTests : EngineTest
{
    private readonly List<string> clicked = [];

    [Fact]
    public void A_press_and_its_release_within_one_frame_both_count()
    {
        var button = Stage("""<Button name="a" size="200" />""").Find("a")!;
        Input.Post(new InputEvent(InputKind.Press, Display.CentreOf(button)));
        Host.Send(InputKind.Release, Display.CentreOf(button));

        Assert.Equal(["a"], clicked);
        // The release has already arrived, yet the pointer counts as held for the whole frame of
        // its press, so code that looks once a frame cannot miss it.
        Assert.True(Input.WasPointerPressed && Input.IsPointerHeld);
        Host.Step();
        Assert.False(Input.IsPointerHeld);
    }

    [Fact]
    public void Clicks_that_piled_up_are_given_a_frame_each()
    {
        Stage("""<Button name="a" size="200" />""");
        foreach (var kind in new[] { InputKind.Press, InputKind.Release, InputKind.Press, InputKind.Release })
            Input.Post(new InputEvent(kind, Display.Size / 2));

        // Only the first press and release are taken; the second pair stays queued for the next
        // frame.
        Host.Step();
        Assert.Equal(["a"], clicked);
        Host.Step();
        Assert.Equal(["a", "a"], clicked);
    }

    /// <summary>
    /// Later siblings lie on top. A button that is not interactive still catches the tap and so
    /// shields "a", while blocksPointer="false" lets it through. The mask covers 100 to 200 right
    /// of the centre, so the part of "b" at the centre is cut off. A canvas with a higher order
    /// beats a sibling that comes later.
    /// </summary>
    [Theory]
    [InlineData("""<Button name="b" size="200" />""", "b")]
    [InlineData("""<Block name="decoration" size="200" />""", "a")]
    [InlineData("""<Button name="b" size="200" interactive="false" />""", "")]
    [InlineData("""<VisualGroup name="g" interactive="false"><Button name="b" size="200" /></VisualGroup>""", "")]
    [InlineData("""<VisualGroup name="g" blocksPointer="false"><Button name="b" size="200" /></VisualGroup>""", "a")]
    [InlineData("""<Mask name="m" at="150,0" size="100"><Button name="b" size="600" /></Mask>""", "a")]
    [InlineData("""<Canvas name="c" order="5"><HitTester /><Button name="b" size="200" /></Canvas><Button name="later" size="200" />""",
        "b")]
    public void A_tap_goes_to_the_topmost_thing_that_catches_it(string above, string expected)
    {
        Stage($"""<Button name="a" size="200" />{above}""");
        Host.Tap(Display.Size / 2);
        Assert.Equal(expected, string.Concat(clicked));
    }

    [Fact]
    public void A_press_that_ends_elsewhere_is_no_click()
    {
        Stage("""<Button name="a" size="200" /><Button name="b" at="300,0" size="200" />""");
        Host.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(300, 0));
        Assert.Empty(clicked);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_glides_on_and_stops_at_the_end()
    {
        var content = List();
        Host.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(0, 300));
        var released = content.Offset.Y;
        Host.Play(0.2);
        // This tap falls on a list that is still gliding: it must not click the cell under it.
        Host.Tap(Display.Size / 2);

        Assert.Empty(clicked);
        Assert.InRange(released, 300, 340);
        Assert.True(content.Offset.Y > released + 100);

        Host.Send(InputKind.Wheel, Display.Size / 2, notches: -50);
        Host.Play(1);
        // Twenty cells in two columns make 10 rows of 200, less the 600 in view: 1400 is the
        // furthest offset.
        Assert.Equal(10 * 200 - 600, content.Offset.Y);
        // This is the left column of the bottom row, and the tenth row holds cells 18 and 19.
        Host.Tap(Display.Size / 2 - new Vector2(100, 200));
        Assert.Equal(["cell18"], clicked);
    }

    [Fact]
    public void A_list_pulled_beyond_its_top_springs_back_and_one_that_shrinks_stays_in_view()
    {
        var content = List();
        Host.Drag(Display.Size / 2, Display.Size / 2 - new Vector2(0, 400));
        // Pulled by 400 but moved by 200 at most: the list resists beyond its end.
        Assert.InRange(content.Offset.Y, -200, -20);
        Host.Play(1);
        Assert.Equal(0, content.Offset.Y);

        content.Offset = new Vector2(0, 900);
        // Three cells leave two rows, 400 high in a view of 600, so the only valid offset is 0.
        foreach (var cell in content.Children.Skip(3))
            cell.IsActive = false;
        Host.Play(1);
        Assert.Equal(0, content.Offset.Y);
    }

    private SceneObject List() => Stage("""
        <ScrollArea name="list" size="400,600" content="#content">
          <Mask />
          <GridLayout name="content" anchor="fill-top" pivot="top" columns="2" cell="200">
            <Repeat count="20"><Button name="cell${i}" size="200" /></Repeat>
          </GridLayout>
        </ScrollArea>
        """).Find("list/content")!;

    private SceneObject Stage(string content)
    {
        var stage = Spawn($"<Canvas><HitTester />{content}</Canvas>");
        stage.GetAllBelow<Button>().ForEach(button => button.Clicked += () => clicked.Add(button.Name));
        Host.Step();
        return stage;
    }
}
