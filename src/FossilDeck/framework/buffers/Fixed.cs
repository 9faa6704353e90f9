namespace Orvel;

/// <summary>Fixed point with 0 to 30 fraction bits. A value is truncated toward zero, and wraps when it does not fit.</summary>
public static class Fixed
{
    public static short ToFixed16(float value, int bits) => (short)Scale(value, bits);

    public static float FromFixed16(short value, int bits) => MathF.ScaleB(value, -bits);

    public static byte ToFixed8(float value, int bits) => (byte)Scale(value, bits);

    public static float FromFixed8(byte value, int bits) => MathF.ScaleB(value, -bits);

    // Through a wide integer: a float converted straight to a narrow one would saturate instead of wrapping.
    private static long Scale(float value, int bits) => (long)MathF.ScaleB(value, bits);
}
