/*
 * Checks that bundles load their assets, share them with the right owners and refuse damaged or
 * hostile content. Most tests write a MemorySource to a bundle file, open it and load from it. Bad
 * files must yield null and bad assets null with a log line, not an exception. The fields Screen
 * and Shared form a pair, since the shop screen uses a piece that only the shared bundle has.
 */
namespace Engine.Tests;

public sealed class BundleTests : EngineTest
{
    private static readonly MemorySource Screen = new(("UI/shop.xml", """<Use piece="sign" name="Shop" />"""));

    /// <summary>
    /// The "8" given as the picture makes a texture 8 wide, which later asserts use to recognise
    /// it.
    /// </summary>
    private static readonly MemorySource Shared = new(
        ("Pieces/sign.xml", """<Piece><Picture name="Sign" sprite="art/sign" /></Piece>"""), ("art/sign.png", "8"));

    [Fact]
    public void An_asset_takes_pieces_and_pictures_from_dependencies_and_goes_with_its_own_bundle_only()
    {
        var shared = Bundle.Open(Shared.WriteBundle())!;
        // A null among the dependencies must be tolerated.
        var screen = Bundle.Open(Screen.WriteBundle(), [null, shared])!;
        var template = screen.Load<SceneObject>("UI/shop")!;
        var sprite = template.Copy().Require<Picture>().Sprite!;

        Assert.Same(shared.Load<Sprite>("art/sign"), sprite);
        // Dependencies serve references inside the bundle's own assets, but a direct Load does not
        // search them.
        Assert.Null(screen.Load<Sprite>("art/sign"));

        screen.DestroyNow();
        Assert.True(template.IsDestroyed);
        Assert.Null(screen.Load<SceneObject>("UI/shop"));
        // The sprite belongs to the shared bundle, so it survives the end of the screen that used
        // it.
        Assert.Equal(8, sprite.Texture.Width);

        shared.DestroyNow();
        Assert.True(sprite.IsDestroyed);
    }

    [Fact]
    public void A_file_that_equals_the_built_in_one_is_shared_and_outlives_the_bundle()
    {
        var name = Path.ChangeExtension(Assets.BuiltIn.Source.List("font").First(file => file.EndsWith(".ttf")), null);
        var same = Bundle.Open(new MemorySource().Over(Assets.BuiltIn.Source, "font").WriteBundle())!;
        // This bundle has different bytes under the built-in font's name. Its Load must give null
        // and not fall back to the built-in font.
        var changed = Bundle.Open(new MemorySource((name + ".ttf", "no font")).WriteBundle())!;

        var font = same.Load<Font>(name);
        // Neither discarding the font nor destroying the bundle may touch it, since the built-in
        // library hands out the same instance.
        Bundle.Discard(font);
        same.DestroyNow();

        Assert.Same(Assets.Load<Font>(name), font);
        Assert.True(font.Exists());
        Assert.Null(changed.Load<Font>(name));
    }

    [Fact]
    public void Every_truncation_and_every_changed_byte_is_refused()
    {
        var path = Screen.WriteBundle();
        var whole = File.ReadAllBytes(path);
        var cuts = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);
        // XOR with 0x7F changes every byte value, 0x41 to 0x3E for example, so no flipped copy
        // equals the whole file.
        var flips = Enumerable.Range(0, whole.Length).Select(at =>
            whole.Select((b, i) => (byte)(i == at ? b ^ 0x7F : b)).ToArray());

        foreach (var damaged in cuts.Concat(flips).Append([.. whole, 0]))
        {
            File.WriteAllBytes(path, damaged);
            Assert.Null(Bundle.Open(path));
        }

        Assert.Null(Bundle.Open(""));
        Assert.Null(Bundle.OpenAsync(path + ".missing").Result);
        Assert.All(Host.Lines, line => Assert.Contains("cannot be opened", line.Text));
    }

    /// <summary>
    /// The mesh names point 1 although only point 0 is given. The cut starts at 2 with size 3 and
    /// so reaches 5, beyond the picture of 4.
    /// </summary>
    [Theory]
    [InlineData("<Object name='a'><Process /></Object>", "not a known component")]
    [InlineData("<Picture name='a' sprite='../../secret' />", "there is no Sprite")]
    [InlineData("<Mesh points='0 0 0' triangles='0 0 1' />", "only use the points given")]
    [InlineData("<Atlas texture='p'><Cut name='a' at='2' size='3' /></Atlas>", "does not lie within")]
    public void Broken_content_is_logged_with_its_place(string xml, string problem)
    {
        var bundle = Bundle.Open(new MemorySource(("bad.xml", xml), ("p.png", "4")).WriteBundle())!;

        Assert.Null(bundle.Load<EngineObject>("bad"));
        Assert.Matches($"bad.xml:1: .*{problem}", Assert.Single(Host.Lines).Text);
    }

    /// <summary>
    /// Each row grows far beyond its file: nested repeats ask for about ten billion elements, forty
    /// nested uses of a piece with two slots for 2^40 copies, and the links form a chain of 20,000
    /// assets. The loader has to stop at a limit, with one logged line.
    /// </summary>
    [Theory]
    [InlineData("<Object name='a'><Repeat count='99999'><Repeat count='99999' /></Repeat></Object>", "too many elements")]
    [InlineData("<Use piece='doubling' />", "too many elements")]
    [InlineData("<Use piece='tower'><Use piece='tower' /></Use>", "too deeply")]
    [InlineData("<Use piece='wordy' />", "too long")]
    [InlineData("<Picture name='a' sprite='link0' />", "chain of assets")]
    public void A_small_bundle_cannot_take_all_time_memory_or_stack(string xml, string problem)
    {
        // Each parameter holds the one before it twice, so t1 is two letters long, t2 four, and
        // t40 would be 2^40.
        var texts = Times(40, i => $"t{i + 1}='${{t{i}}}${{t{i}}}' ");
        var bundle = Bundle.Open(new MemorySource(
        [
            ("bad.xml", xml),
            ("Pieces/twice.xml", "<Piece><Object name='a'><Slot /><Slot /></Object></Piece>"),
            ("Pieces/doubling.xml", Nest("twice", "")),
            ("Pieces/once.xml", "<Piece><Object name='a'><Slot /></Object></Piece>"),
            ("Pieces/tower.xml", Nest("once", "<Slot />")),
            ("Pieces/wordy.xml", $"<Piece t0='x' {texts}><Object name='a' /></Piece>"),
            .. Enumerable.Range(0, 20_000).Select(i => ($"link{i}.xml", $"<Picture name='a' sprite='link{i + 1}' />")),
        ]).WriteBundle())!;

        Assert.Null(bundle.Load<EngineObject>("bad"));
        Assert.Contains(problem, Assert.Single(Host.Lines).Text);

        static string Nest(string piece, string core) =>
            $"<Piece>{Times(40, _ => $"<Use piece='{piece}'>")}{core}{Times(40, _ => "</Use>")}</Piece>";

        static string Times(int count, Func<int, string> text) => string.Concat(Enumerable.Range(0, count).Select(text));
    }

    [Fact]
    public void An_open_bundle_keeps_reading_its_own_file_after_an_update_replaces_it()
    {
        var path = Shared.WriteBundle();
        var bundle = Bundle.OpenAsync(path).Result!;
        var loading = bundle.LoadAsync<Texture>("art/sign");
        // The replacement lands while the load is pending. A width of 8 and not 32 proves that the
        // bundle still reads the file it opened.
        File.Replace(new MemorySource(("art/sign.png", "32")).WriteBundle(), path, path + ".old");

        Assert.False(loading.IsDone);
        Host.Step();
        Assert.True(loading.IsDone);
        Assert.Equal(8, loading.Result!.Width);
    }
}
