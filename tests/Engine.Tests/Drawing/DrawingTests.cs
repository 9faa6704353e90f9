namespace Engine.Tests;

public sealed class DrawingTests : EngineTest
{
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
        Assert.InRange(Vector4.Distance(wanted.ToVector(), snapshot.At(Vector2.Zero).ToVector()), 0, 0.015f);
    }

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
    public void A_label_shrinks_no_further_than_it_must()
    {
        var label = Spawn("""<Label size="400,100" fontSize="80" text="远古牌阵" />""").Require<Label>();
        Assert.Equal(80, label.FittedSize);
        label.Text = "远古牌阵远古牌阵";
        Assert.Equal(50, label.FittedSize);
    }

    [Fact]
    public void A_wide_window_is_letterboxed_and_its_points_map_back_to_the_screen()
    {
        var window = new Vector2(1920, 960);
        Assert.Equal(new Rect(690, 0, 540, 960), Display.Letterbox(window));
        Assert.Equal(new Vector2(0, 2688), Display.WindowToScreen(new Vector2(690, 0), window));
    }
}
