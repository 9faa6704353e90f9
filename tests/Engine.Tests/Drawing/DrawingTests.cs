/*
 * Checks drawing from pixels down to layout arithmetic. The pixel tests spawn a canvas, take a
 * Snapshot and compare the colour at its middle, which is Vector2.Zero. Others call the line
 * breaker, the label fitting and the letterbox mapping directly, or wait for a picture to be
 * decoded ahead of use.
 */
namespace Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// Additive red leaves the blue in place and gives magenta, and half opacity mixes the two
    /// evenly. The mask does not reach the middle, so its large block is cut away there, and the
    /// canvas of order -1 lies behind the blue.
    /// </summary>
    [Theory]
    [InlineData("""<Block name="a" size="200" color="#FF0000" />""", "#FF0000")]
    [InlineData("""<Block name="a" size="200" color="#FF0000" additive="true" />""", "#FF00FF")]
    [InlineData("""<VisualGroup name="g" opacity="0.5"><Block name="a" size="200" color="#FF0000" /></VisualGroup>""", "#800080")]
    [InlineData("""<VisualGroup name="g" grey="true"><Block name="a" size="200" color="#FF0000" /></VisualGroup>""", "#3F3F3F")]
    [InlineData("""<Mask name="m" at="100,100" size="100"><Block name="a" size="900" color="#FF0000" /></Mask>""", "#0000FF")]
    [InlineData("""<Canvas name="c" order="-1"><Block name="a" size="200" color="#FF0000" /></Canvas>""", "#0000FF")]
    public void The_middle_of_a_blue_screen_shows(string content, string expected)
    {
        Spawn($"""<Canvas><Block name="back" anchor="fill" color="#0000FF" />{content}</Canvas>""");
        using var snapshot = new Snapshot(90);

        Assert.True(Color.TryParse(expected, out var wanted));
        // The tolerance of 0.015 is just under four steps of a 0 to 255 channel.
        Assert.InRange(Vector4.Distance(wanted.ToVector(), snapshot.At(Vector2.Zero).ToVector()), 0, 0.015f);
    }

    /// <summary>
    /// Four full-width letters fit a line. A comma may not begin a line and an opening bracket may
    /// not end one, so a neighbour moves along or the bracket itself does. A number stays whole,
    /// colour tags yield no letters, and two line breaks leave an empty line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五六", "一二三|四，五六")]
    [InlineData("一二三（四）五", "一二三|（四）五")]
    [InlineData("一二三1000五", "一二三|1000五")]
    [InlineData("<color=#FF0000>一二</color>\n\n三", "一二||三")]
    public void Lines_break_as_Chinese_text_wants(string text, string expected)
    {
        var letters = Letter.Read(text, Font.Default);
        var lines = LineBreaker.Break(letters, 4.1f)
            .Select(line => string.Concat(letters[line.Start..line.End].Select(letter => letter.Rune)));
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void A_label_that_has_been_drawn_follows_changes_of_its_colours_and_text()
    {
        var screen = Spawn("""<Canvas><VisualGroup /><Label name="dash" text="一" fontSize="800" color="#FF0000" /></Canvas>""");
        var label = screen.GetBelow<Label>()!;
        Expect(new Color(1, 0, 0));

        label.Color = new Color(0, 1, 1);
        Expect(new Color(0, 1, 1));
        // The tint multiplies what is below it: yellow times the label's cyan leaves green, and
        // yellow times the magenta of the markup leaves red. Every Expect draws first, so each
        // change has to reach a label that is already drawn.
        screen.Require<VisualGroup>().Tint = new Color(1, 1, 0);
        Expect(new Color(0, 1, 0));
        label.Text = "<color=#FF00FF>一</color>";
        Expect(new Color(1, 0, 0));

        static void Expect(Color wanted)
        {
            using var snapshot = new Snapshot(90);
            Assert.InRange(Vector4.Distance(wanted.ToVector(), snapshot.At(Vector2.Zero).ToVector()), 0, 0.015f);
        }
    }

    [Fact]
    public void A_picture_is_decoded_ahead_although_one_expected_before_it_is_broken()
    {
        // The broken file still loads as a sprite, so its fault can only show when the picture is
        // decoded.
        var broken = LibraryOf(("broken.png", "no picture")).Load<Sprite>("broken")!;
        var sound = new AssetLibrary(new MemorySource(("sound.png", "100"))).Load<Sprite>("sound")!;
        Foresight.Expect(broken, Display.Size.X);
        Foresight.Expect(sound, Display.Size.X);
        using var window = new PixelSurface(90, 160);
        window.DrawScene();

        // Decoding may take several frames, so each poll steps the engine once, for at most 30
        // seconds.
        Assert.True(SpinWait.SpinUntil(IsDecodedAfterAFrame, TimeSpan.FromSeconds(30)));

        bool IsDecodedAfterAFrame()
        {
            Host.Step();
            return sound.Texture.HasLevel(0);
        }
    }

    [Fact]
    public void A_label_shrinks_no_further_than_it_must()
    {
        var label = Spawn("""<Label size="400,100" fontSize="80" text="远古牌阵" />""").Require<Label>();
        Assert.Equal(80, label.FittedSize);
        label.Text = "远古牌阵远古牌阵";
        // Four letters at 80 take 320 of the 400 available and keep their size; eight letters fit
        // one line at 400 / 8 = 50.
        Assert.Equal(50, label.FittedSize);
    }

    [Fact]
    public void A_wide_window_is_letterboxed_and_its_points_map_back_to_the_screen()
    {
        var window = new Vector2(1920, 960);
        // The picture keeps its full height of 960, so it is 960 * 9 / 16 = 540 wide, with bars of
        // (1920 - 540) / 2 = 690.
        Assert.Equal(new Rect(690, 0, 540, 960), Display.Letterbox(window));
        // The picture's top left corner maps to y = 2688, not 0, because screen points count
        // upwards from the bottom.
        Assert.Equal(new Vector2(0, 2688), Display.WindowToScreen(new Vector2(690, 0), window));
    }
}
