namespace Orvel;

// What is worked out ahead of the picture, so that coding a coefficient takes two look-ups.
public sealed partial class JPGEncoder
{
    private const int MaxCoefficient = short.MaxValue;

    private BitString[] YDC_HT = [];
    private BitString[] UVDC_HT = [];
    private BitString[] YAC_HT = [];
    private BitString[] UVAC_HT = [];

    // Both are indexed by value + MaxCoefficient.
    private readonly BitString[] bitcode = new BitString[2 * MaxCoefficient + 1];
    private readonly int[] category = new int[2 * MaxCoefficient + 1];

    private void initHuffmanTbl()
    {
        YDC_HT = computeHuffmanTbl(std_dc_luminance_nrcodes, std_dc_luminance_values);
        UVDC_HT = computeHuffmanTbl(std_dc_chrominance_nrcodes, std_dc_chrominance_values);
        YAC_HT = computeHuffmanTbl(std_ac_luminance_nrcodes, std_ac_luminance_values);
        UVAC_HT = computeHuffmanTbl(std_ac_chrominance_nrcodes, std_ac_chrominance_values);
    }

    /// <summary>The canonical codes (T.81 Annex C), indexed by symbol.</summary>
    private static BitString[] computeHuffmanTbl(ReadOnlySpan<byte> nrcodes, ReadOnlySpan<byte> std_table)
    {
        var codes = new BitString[256];
        for (int length = 1, code = 0, position = 0; length <= 16; length++, code *= 2)
        {
            for (var i = 0; i < nrcodes[length]; i++) codes[std_table[position++]] = new BitString { len = length, val = code++ };
        }
        return codes;
    }

    /// <summary>A value's category is its length in bits; a negative value is coded as the complement of its magnitude.</summary>
    private void initCategoryfloat()
    {
        for (var magnitude = 1; magnitude <= MaxCoefficient; magnitude++)
        {
            var length = int.Log2(magnitude) + 1;
            category[MaxCoefficient + magnitude] = category[MaxCoefficient - magnitude] = length;
            bitcode[MaxCoefficient + magnitude] = new BitString { len = length, val = magnitude };
            bitcode[MaxCoefficient - magnitude] = new BitString { len = length, val = (1 << length) - 1 - magnitude };
        }
    }

    private void initQuantTables(int sf)
    {
        scaleTable(LuminanceSteps, sf, YTable, fdtbl_Y);
        scaleTable(ChrominanceSteps, sf, UVTable, fdtbl_UV);
    }

    private static void scaleTable(ReadOnlySpan<byte> steps, int sf, int[] table, float[] reciprocals)
    {
        for (var i = 0; i < 64; i++)
        {
            var step = table[ZigZag[i]] = Math.Clamp((steps[i] * sf + 50) / 100, 1, 255);
            reciprocals[i] = 1 / (step * DctScale[i / 8] * DctScale[i % 8] * 8);
        }
    }
}
