/*
 * Checks JPEG and PNG encoding, bitmap scaling and reading back from render targets. Paint makes a
 * picture from a function of x and y, the code under test encodes it, and Decode loads the bytes
 * through the asset library, so a mistake in the encoder is not hidden by a decoder that shares
 * it. JPEG loses detail, so those tests demand a least PeakSignalToNoise in decibels instead of
 * equal pixels.
 */
using Orvel;

namespace FossilDeck.Tests;

public sealed class PictureTests : FrameworkTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// JPEG works in blocks of 8 by 8 pixels. One row fills a block exactly, and the others leave
    /// part-filled blocks at the right and bottom edges.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 8)]
    [InlineData(37, 19)]
    [InlineData(161, 203)]
    public void Another_decoder_reads_a_smooth_picture_upright_and_close_to_its_source(int width, int height)
    {
        // Red rises with x and blue falls with y, so on the larger sizes a flipped picture or
        // swapped channels would fall far below 40 decibels.
        var source = Paint(width, height, (x, y) => new Color(0.1f + x / 200f, 0.5f + 0.4f * MathF.Sin(y / 9f), 0.9f - y / 250f));
        // The upper bound is infinite because a picture that comes back exactly has no error, and
        // its ratio is then infinite.
        Assert.InRange(PeakSignalToNoise(source, Decode(TextureUtils.ToJPG(source, 90))), 40, double.PositiveInfinity);
    }

    [Fact]
    public void Noise_and_the_finest_pattern_use_the_long_codes_and_zero_runs()
    {
        // A fixed seed gives the same noise on each run.
        var random = new Random(1);
        var noise = Paint(64, 64, (_, _) => new Color(random.NextSingle(), random.NextSingle(), random.NextSingle()));
        Assert.InRange(PeakSignalToNoise(noise, Decode(TextureUtils.ToJPG(noise, 100))), 45, 100);

        // The highest cosine of an eight-point block transform. Multiplied over x and y, it leaves
        // only the average and the very last coefficient, with 62 zeros between them. JPEG codes
        // at most 16 zeros at once, so that run takes three full codes and 14 more.
        static float Finest(int i) => MathF.Cos((2 * i + 1) * 7 * MathF.PI / 16);
        var pattern = Paint(16, 16, (x, y) => Color.Lerp(Color.Black, Color.White, 0.5f + 0.5f * Finest(x % 8) * Finest(y % 8)));
        Assert.InRange(PeakSignalToNoise(pattern, Decode(TextureUtils.ToJPG(pattern, 75))), 35, 100);
    }

    /// <summary>
    /// The rows fit base values of 16 and 99: quality 25 doubles them to 32 and 198, and 75 halves
    /// them to 8 and 50, rounded up. Results stay between 1 and 255, whatever the quality.
    /// </summary>
    [Theory]
    [InlineData(-5, 255, 255)]
    [InlineData(1e-9f, 255, 255)]
    [InlineData(25, 32, 198)]
    [InlineData(75, 8, 50)]
    [InlineData(150, 1, 1)]
    public void Quality_scales_the_quantisation_tables(float quality, byte first, byte last)
    {
        var file = TextureUtils.ToJPG(TextureUtils.GetFader(Red), quality);
        // Five bytes separate the start of the marker from the values: two of marker, two of
        // length, and one for precision and table number. The first and last of the 64 values are
        // opposite corners of the table.
        var luminance = file.AsSpan(file.AsSpan().IndexOf([(byte)0xFF, (byte)0xDB]) + 5, 64);
        Assert.Equal((first, last), (luminance[0], luminance[63]));
    }

    [Fact]
    public void Scaling_blends_between_pixels_and_refuses_an_empty_result()
    {
        var doubled = new BitmapData(Paint(2, 1, (x, _) => x == 0 ? Red : Blue), 2);
        // The four places fall at 0, 0.5, 1 and 1.5 in the source. The second is an even blend,
        // and the last lies past the edge and takes the edge pixel.
        Assert.Equal([Red, new(0.5f, 0, 0.5f), Blue, Blue], Enumerable.Range(0, 4).Select(x => doubled.getPixelColor(x, 1)));

        var halved = Decode(new JPGEncoder(new Texture(100, 60), 50, 0.5f).GetBytes()!);
        Assert.Equal((50, 30), (halved.Width, halved.Height));
        // A thousandth of 50 by 30 leaves no whole pixel.
        Assert.Throws<ArgumentOutOfRangeException>(() => new JPGEncoder(halved, 50, 0.001f));
    }

    [Fact]
    public void A_render_target_reads_back_upright_with_straight_alpha()
    {
        var target = new RenderTarget(4, 3);
        target.Clear(Blue with { A = 0.2f });
        target.Draw(TextureUtils.GetFader(Red), new Rect(0, 0, 2, 1));

        var png = Decode(TextureUtils.ToPNG(target));
        // Blue must still be 1 at alpha 0.2; multiplied alpha would give 0.2. Red at the top and
        // blue below show that the rows are not upside down.
        Assert.Equal((Red, Blue with { A = 0.2f }), (png.ColorAt(1, 0), png.ColorAt(1, 2)));
        // A larger destination keeps the picture at its own size in the top left, so row 3, just
        // below the three rows of the target, stays clear.
        var larger = TextureUtils.FromRenderTexture(target, new Texture(6, 6), mipMaps: false, readable: true);
        Assert.Equal((Red, Color.Clear), (larger.ColorAt(1, 0), larger.ColorAt(1, 3)));

        var unreadable = TextureUtils.FromRenderTexture(target, mipMaps: true, readable: false);
        Assert.Throws<InvalidOperationException>(() => TextureUtils.ToJPG(unreadable, 90));
        // Covers the earlier red with black, so red can return only from the texture. It shows
        // that a texture whose pixels cannot be read back can still be drawn.
        target.Clear(Color.Black);
        target.Draw(unreadable, new Rect(0, 0, 4, 3));
        Assert.Equal(Red, TextureUtils.FromRenderTexture(target, false, true).ColorAt(1, 0));
    }

    private static Texture Paint(int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height);
        foreach (var (x, y) in PlacesOf(texture)) texture.Paint(x, y, colorAt(x, y));
        return texture;
    }

    /// <summary>
    /// Goes row by row: at width 4, index 6 is x 2, y 1.
    /// </summary>
    private static IEnumerable<(int X, int Y)> PlacesOf(Texture texture) =>
        Enumerable.Range(0, texture.Width * texture.Height).Select(i => (i % texture.Width, i / texture.Width));

    /// <summary>Through the drawing package's own codecs, which go by a file's content and not by its extension.</summary>
    private static Texture Decode(byte[] file)
    {
        // Each call overwrites the same file, so two calls must not overlap.
        File.WriteAllBytes(Path.Combine(Folders.Data, "picture.png"), file);
        return new AssetLibrary(new FolderSource(Folders.Data)).Load<Texture>("picture")!;
    }

    /// <summary>
    /// Takes the mean squared error per colour channel against a peak of 1. A difference of 0.01 in
    /// each of the three channels gives an error of 0.0001, which is 40 decibels.
    /// </summary>
    private static double PeakSignalToNoise(Texture source, Texture decoded)
    {
        Assert.Equal((source.Width, source.Height), (decoded.Width, decoded.Height));
        var error = PlacesOf(source).Average(at =>
            Vector4.DistanceSquared(source.ColorAt(at.X, at.Y).ToVector(), decoded.ColorAt(at.X, at.Y).ToVector()) / 3);
        return -10 * Math.Log10(error);
    }
}
