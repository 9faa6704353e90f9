using SkiaSharp;

namespace Engine;

/// <summary>
/// A picture. One from a file is decoded when it is first drawn, and only as finely as it is shown: level 0 is full
/// size and each further level half the one before.
/// </summary>
public partial class Texture : EngineObject, ICachedPixels
{
    internal const int CoarsestLevel = 4;
    private const int LongestSide = 8192;

    private readonly string file = "";
    private readonly Func<Stream>? open;
    private readonly SKImage?[] levels = new SKImage?[CoarsestLevel + 1];
    private SKImageInfo? header;
    private long decodedBytes;

    internal Texture(string file, Func<Stream> open) => (this.file, this.open) = (file, open);

    public int Width => Header.Width;

    public int Height => Header.Height;

    /// <summary>The whole picture as a sprite.</summary>
    public Sprite AsSprite => field ??= new Sprite(this) { Name = Name };

    internal bool IsOpaque => Header.AlphaType == SKAlphaType.Opaque;

    /// <summary>The frame in which the picture was last drawn.</summary>
    internal long LastDrawn { get; set; }

    long ICachedPixels.LastDrawn => LastDrawn;

    long ICachedPixels.Bytes => decodedBytes;

    private SKImageInfo Header
    {
        get
        {
            if (header is null)
            {
                using var codec = Open();

                // A few bytes can claim a size that no machine has the memory to decode.
                if (Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
                    throw new ContentException(file, $"a picture can be at most {LongestSide} pixels long.");
                header = codec.Info;
            }

            return header.Value;
        }
    }

    internal bool HasLevel(int level) => levels[level] is not null;

    /// <summary>The picture at a level. Different textures may be decoded on different threads at once.</summary>
    internal SKImage Level(int level) => levels[level] ?? Keep(level, Fill(Blank(level), FinerThan(level)));

    /// <summary>Whether a level would have to be decoded from the file.</summary>
    internal bool Lacks(int level) => !IsDestroyed && !HasLevel(level) && FinerThan(level) is null;

    /// <summary>Returns a job that decodes a level on any thread, and leaves the texture alone until the start of a frame.</summary>
    internal Action DecodeAhead(int level)
    {
        // Memory that another thread allocated would, once freed, be of no use to this one.
        var bitmap = Blank(level);
        return () =>
        {
            var image = Fill(bitmap, finer: null);
            MainThread.Post(() => Adopt(level, image));
        };
    }

    void ICachedPixels.Drop() => DropLevels();

    /// <summary>Frees the decoded pixels; they come back when they are next needed.</summary>
    internal void DropLevels()
    {
        foreach (var image in levels)
            image?.Dispose();
        Array.Clear(levels);
        decodedBytes = 0;
    }

    private protected override void TearDown()
    {
        DropLevels();
        DropPixels();
        applied?.Dispose();
        AsSprite.DestroyNow();
    }

    /// <summary>Software OpenGL compiles each shader again for a side that is a power of two, so no shrunk side is.</summary>
    private static int Shrunk(int side, int level) =>
        level > 0 && int.IsPow2(side >> level) ? (side >> level) + 1 : Math.Max(1, side >> level);

    private SKCodec Open()
    {
        using var stream = open!();
        using var data = SKData.Create(stream);
        return (data is null ? null : SKCodec.Create(data)) ?? throw new ContentException(file, "this is not a picture.");
    }

    private SKImage Keep(int level, SKImage image)
    {
        decodedBytes += 4L * image.Width * image.Height;
        return levels[level] = image;
    }

    private SKImage? FinerThan(int level) => Array.FindLast(levels[..level], image => image is not null) ?? applied;

    private void Adopt(int level, SKImage image)
    {
        if (!Lacks(level))
        {
            image.Dispose();
            return;
        }

        Keep(level, image);
        LastDrawn = Clock.Frame;
        TextureCache.Add(this);
    }

    private SKBitmap Blank(int level) =>
        new(Shrunk(Width, level), Shrunk(Height, level), SKColorType.Rgba8888, IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private SKImage Fill(SKBitmap blank, SKImage? finer)
    {
        using var bitmap = blank;
        using var target = bitmap.PeekPixels();
        if (finer is not null)
            finer.ScalePixels(target, Shrinking);
        else
            DecodeInto(target);

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKSamplingOptions Shrinking => new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private void DecodeInto(SKPixmap target)
    {
        // WebP shrinks while it decodes; PNG refuses and is shrunk afterwards.
        using var codec = Open();
        var result = codec.GetPixels(target.Info, target.GetPixels());
        if (result == SKCodecResult.InvalidScale)
        {
            using var whole = new SKBitmap(target.Info.WithSize(Width, Height));
            result = codec.GetPixels(whole.Info, whole.GetPixels());
            whole.ScalePixels(target, Shrinking);
        }

        if (result != SKCodecResult.Success)
            throw new ContentException(file, $"the picture cannot be decoded ({result}).");
    }
}
