namespace Orvel;

/// <summary>
/// Writes a texture as a baseline JPEG file (ITU-T T.81) with the standard's example tables and every component at full
/// resolution. The constructor does all the work. Alpha is ignored.
/// </summary>
public sealed partial class JPGEncoder
{
    private readonly int[] YTable = new int[64];
    private readonly int[] UVTable = new int[64];
    private readonly float[] fdtbl_Y = new float[64];
    private readonly float[] fdtbl_UV = new float[64];
    private readonly ByteArray byteout = new();
    private readonly int sf;

    private int bytenew;
    private int bytepos = 7;
    private bool isDone;
    private BitmapData? image;

    /// <param name="quality">From 1 to 100; anything beyond counts as the nearer end.</param>
    /// <exception cref="ArgumentOutOfRangeException">A side of the scaled picture is not from 1 to 65535 pixels.</exception>
    public JPGEncoder(Texture texture, float quality, float scale = 1)
    {
        image = new BitmapData(texture, scale);
        if (image is not { width: > 0 and <= ushort.MaxValue, height: > 0 and <= ushort.MaxValue })
            throw new ArgumentOutOfRangeException(nameof(scale), $"A JPEG file cannot be {image.width} by {image.height} pixels.");

        // Below 1 the factor only grows, and every table entry is at its limit already.
        var q = Math.Clamp(quality, 1, 100);
        sf = (int)(q < 50 ? 5000 / q : 200 - 2 * q);
        doEncoding();
    }

    /// <summary>A new copy of the file at each call.</summary>
    public byte[]? GetBytes()
    {
        if (isDone) return byteout.GetAllBytes();
        HDebug.LogError("JPEGEncoder not complete, cannot get bytes!");
        return null;
    }

    private void doEncoding()
    {
        initHuffmanTbl();
        initCategoryfloat();
        initQuantTables(sf);
        encode(image!);
        isDone = true;
        image = null;
    }

    private void encode(BitmapData img)
    {
        writeWord(StartOfImage);
        writeAPP0();
        writeDQT();
        writeSOF0(img.width, img.height);
        writeDHT();
        writeSOS();

        int dcY = 0, dcU = 0, dcV = 0;
        for (var ypos = 0; ypos < img.height; ypos += 8)
        {
            for (var xpos = 0; xpos < img.width; xpos += 8)
            {
                RGB2YUV(img, xpos, ypos);
                dcY = processDU(YDU, fdtbl_Y, dcY, YDC_HT, YAC_HT);
                dcU = processDU(UDU, fdtbl_UV, dcU, UVDC_HT, UVAC_HT);
                dcV = processDU(VDU, fdtbl_UV, dcV, UVDC_HT, UVAC_HT);
            }
        }

        // One-bits fill the last byte; a scan that ends on a boundary gets a whole byte of them.
        writeBits(new BitString { len = bytepos + 1, val = 0xFF });
        writeWord(EndOfImage);
    }

    private void writeBits(BitString bs)
    {
        for (var bit = bs.len - 1; bit >= 0; bit--)
        {
            bytenew |= (bs.val >> bit & 1) << bytepos;
            if (--bytepos >= 0) continue;

            // In the scan a zero follows every FF, which would otherwise begin a marker.
            writeByte(bytenew);
            if (bytenew == 0xFF) writeByte(0);
            (bytenew, bytepos) = (0, 7);
        }
    }

    private void writeByte(byte value) => byteout.writeByte(value);

    private void writeByte(int value) => writeByte((byte)value);

    private void writeBytes(params ReadOnlySpan<byte> values)
    {
        foreach (var value in values) writeByte(value);
    }

    private void writeWord(int value) => writeBytes((byte)(value >> 8), (byte)value);
}
