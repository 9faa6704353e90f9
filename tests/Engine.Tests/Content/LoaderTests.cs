/*
 * Checks how the loader turns XML into objects, and how it reports files it cannot use. Each test
 * builds a library from texts in memory and loads one asset by its path without extension. Broken
 * content must raise a ContentException that helps its writer find the place, while good content
 * is judged by the finished tree.
 */
namespace Engine.Tests;

public sealed class LoaderTests : EngineTest
{
    [Theory]
    [InlineData("""<Label colour="#FFFFFF" />""", "no attribute \"colour\"")]
    [InlineData("""<Process name="x" />""", "not a known component")]
    [InlineData("""<Picture sprite="nowhere" />""", "no Sprite \"nowhere\"")]
    [InlineData("""<Picture sprite="../../etc/passwd" />""", "no Sprite")]
    [InlineData("""<Slider fill="#missing" />""", "no object \"#missing\"")]
    [InlineData("""<Label text="恐龙🦖" />""", "the font has no \"🦖\"")]
    [InlineData("""<Object name="x" at="1,2,3,4" />""", "should be")]
    [InlineData("""<Object name="x" at="${nothing}" />""", "neither a number")]
    [InlineData("""<Use piece="absent" />""", "no piece")]
    [InlineData("""<TweenPlayer trait="Opacity" to="0" />""", "cannot be animated")]
    [InlineData("""<Timeline><Clip><Track target="#." keys="1: 0; 0: 1" /></Clip></Timeline>""", "order of time")]
    [InlineData("""<Label text="a" text="b" />""", "duplicate")]
    public void A_broken_file_is_named_with_its_line(string element, string problem)
    {
        var library = LibraryOf(("UI/broken.xml", $"<Object>\n\n{element}\n</Object>"));

        var error = Assert.Throws<ContentException>(() => library.Load<SceneObject>("UI/broken"));

        Assert.StartsWith("UI/broken.xml:3: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_piece_that_uses_itself_is_an_error_and_not_a_crash()
    {
        // Expanding this piece without a check would recurse until the stack overflows, which .NET
        // code cannot catch.
        var library =
            LibraryOf(("Pieces/loop.xml", """<Piece><Use piece="loop" /></Piece>"""), ("a.xml", """<Use piece="loop" />"""));
        Assert.Contains("uses itself", Assert.Throws<ContentException>(() => library.Load<SceneObject>("a")).Message);
    }

    [Fact]
    public void Pieces_take_parameters_overrides_and_children()
    {
        // The two rounds have i = 0 and 1, so width is 30 and 60 and the label doubles it to 60
        // and 120. A starred value of 0 leaves the star out and 1 keeps it. The child "own" takes
        // the slot's place, ahead of the star.
        var library = LibraryOf(
            ("Pieces/tag.xml", """
                <Piece word="none" width="100" starred="false">
                  <Label name="tag" size="${width*2},10" text="${word}">
                    <Slot />
                    <Object if="${starred}" name="star" />
                  </Label>
                </Piece>
                """),
            ("screen.xml", """
                <Object>
                  <Repeat each="a b">
                    <Use piece="tag" name="tag${i}" word="${item}" width="${(i+1)*30}" starred="${i}"><Object name="own" /></Use>
                  </Repeat>
                </Object>
                """));

        var tags = library.Load<SceneObject>("screen")!.Children
            .Select(tag => (tag.Name, tag.Require<Label>().Text, tag.Size.X, string.Join(' ', tag.Children.Select(child => child.Name))));

        Assert.Equal([("tag0", "a", 60, "own"), ("tag1", "b", 120, "own star")], tags);
        // Loading only builds the tree; none of it may enter the scene.
        Assert.Empty(Scenes.Roots);
    }
}
