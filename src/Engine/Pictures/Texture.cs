using SkiaSharp;

namespace Engine;

/// <summary>
/// A picture. One from a file is decoded when it is first drawn, and only as finely as it is shown: level 0 is full
/// size and each further level half the one before.
/// </summary>
public partial class Texture : EngineObject
{
    internal const int CoarsestLevel = 4;
    private const int LongestSide = 8192;

    private readonly string file = "";
    private readonly Func<byte[]>? read;
    private readonly SKImage?[] levels = new SKImage?[CoarsestLevel + 1];
    private SKImageInfo? header;

    internal Texture(string file, Func<byte[]> read) => (this.file, this.read) = (file, read);

    public int Width => Header.Width;

    public int Height => Header.Height;

    /// <summary>The whole picture as a sprite.</summary>
    public Sprite AsSprite => field ??= new Sprite(this) { Name = Name };

    internal bool IsOpaque => Header.AlphaType == SKAlphaType.Opaque;

    /// <summary>The frame in which the picture was last drawn.</summary>
    internal long LastDrawn { get; set; }

    internal long DecodedBytes => levels.Sum(image => image?.Info.BytesSize64 ?? 0);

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
    internal SKImage Level(int level) => levels[level] ??= Decode(level);

    /// <summary>Frees the decoded pixels; they come back when they are next needed.</summary>
    internal void DropLevels()
    {
        foreach (var image in levels)
            image?.Dispose();
        Array.Clear(levels);
    }

    private protected override void TearDown()
    {
        DropLevels();
        DropPixels();
        applied?.Dispose();
        AsSprite.DestroyNow();
    }

    private SKCodec Open()
    {
        using var data = SKData.CreateCopy(read!());
        return SKCodec.Create(data) ?? throw new ContentException(file, "this is not a picture.");
    }

    private SKImage Decode(int level)
    {
        var alpha = IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var wanted = new SKImageInfo(Math.Max(1, Width >> level), Math.Max(1, Height >> level), SKColorType.Rgba8888, alpha);
        using var bitmap = new SKBitmap(wanted);
        using var target = bitmap.PeekPixels();

        if (Array.FindLast(levels[..level], image => image is not null) is { } finer)
            finer.ScalePixels(target, Shrinking);
        else
            DecodeInto(target);

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKSamplingOptions Shrinking => new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private void DecodeInto(SKPixmap target)
    {
        if (applied is not null)
        {
            applied.ScalePixels(target, Shrinking);
            return;
        }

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
