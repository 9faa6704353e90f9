namespace Orvel;

// One 8 by 8 block: colour conversion, transform, quantisation and entropy coding.
public sealed partial class JPGEncoder
{
    private const int EndOfBlock = 0x00;
    private const int SixteenZeros = 0xF0;

    private readonly float[] YDU = new float[64];
    private readonly float[] UDU = new float[64];
    private readonly float[] VDU = new float[64];
    private readonly int[] DU = new int[64];

    private void RGB2YUV(BitmapData img, int xpos, int ypos)
    {
        for (var p = 0; p < 64; p++)
        {
            // The file runs from the top down, the texture from the bottom up.
            var color = img.getPixelColor(xpos + p % 8, img.height - (ypos + p / 8));
            var (r, g, b) = (color.R * 255, color.G * 255, color.B * 255);
            YDU[p] = 0.299f * r + 0.587f * g + 0.114f * b - 128;
            UDU[p] = -0.16874f * r - 0.33126f * g + 0.5f * b;
            VDU[p] = 0.5f * r - 0.41869f * g - 0.08131f * b;
        }
    }

    /// <summary>Codes one component of a block and returns its DC value, from which the next block's is predicted.</summary>
    private int processDU(float[] CDU, float[] fdtbl, int DC, BitString[] HTDC, BitString[] HTAC)
    {
        fDCTQuant(CDU, fdtbl);
        for (var i = 0; i < 64; i++) DU[ZigZag[i]] = (int)CDU[i];

        writeCoefficient(HTDC, 0, DU[0] - DC);
        var zeros = 0;
        foreach (var value in DU.AsSpan(1))
        {
            if (value == 0)
            {
                zeros++;
                continue;
            }
            for (; zeros >= 16; zeros -= 16) writeBits(HTAC[SixteenZeros]);
            writeCoefficient(HTAC, zeros, value);
            zeros = 0;
        }
        if (zeros > 0) writeBits(HTAC[EndOfBlock]);
        return DU[0];
    }

    private void writeCoefficient(BitString[] codes, int zerosBefore, int value)
    {
        writeBits(codes[zerosBefore * 16 + category[value + MaxCoefficient]]);
        if (value != 0) writeBits(bitcode[value + MaxCoefficient]);
    }

    private static void fDCTQuant(float[] data, float[] fdtbl)
    {
        for (var row = 0; row < 8; row++) transformLine(data.AsSpan(row * 8), 1);
        for (var column = 0; column < 8; column++) transformLine(data.AsSpan(column), 8);
        for (var i = 0; i < 64; i++) data[i] = MathF.Round(data[i] * fdtbl[i]);
    }

    /// <summary>
    /// The eight-point DCT of Arai, Agui and Nakajima, in place. It needs only five multiplications because it leaves each
    /// output scaled by its <see cref="DctScale"/>, which quantisation divides out.
    /// </summary>
    private static void transformLine(Span<float> line, int stride)
    {
        const float Cos4 = 0.707106781f, Cos6 = 0.382683433f, Cos2MinusCos6 = 0.541196100f, Cos2PlusCos6 = 1.306562965f;

        // Samples mirrored about the middle: their sums give the even frequencies, their differences the odd ones.
        Span<float> sum = stackalloc float[4], difference = stackalloc float[4];
        for (var i = 0; i < 4; i++) (sum[i], difference[i]) = butterfly(line[i * stride], line[(7 - i) * stride]);

        var (outer, outerSlope) = butterfly(sum[0], sum[3]);
        var (inner, innerSlope) = butterfly(sum[1], sum[2]);
        (line[0], line[4 * stride]) = butterfly(outer, inner);
        (line[2 * stride], line[6 * stride]) = butterfly(outerSlope, (innerSlope + outerSlope) * Cos4);

        var (centre, rim) = (difference[3] + difference[2], difference[1] + difference[0]);
        var shared = (centre - rim) * Cos6;
        var (upper, lower) = butterfly(difference[0], (difference[2] + difference[1]) * Cos4);
        (line[stride], line[7 * stride]) = butterfly(upper, Cos2PlusCos6 * rim + shared);
        (line[5 * stride], line[3 * stride]) = butterfly(lower, Cos2MinusCos6 * centre + shared);
    }

    private static (float Sum, float Difference) butterfly(float a, float b) => (a + b, a - b);
}
