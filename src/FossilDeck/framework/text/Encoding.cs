using System.Text;

namespace Orvel;

/// <summary>UTF-8, Base64, URL-safe Base64 and hexadecimal text.</summary>
public static class Encoding
{
    private static readonly UTF8Encoding _encoding = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] GetBytes(string? text) => text is null ? [] : _encoding.GetBytes(text);

    public static string GetString(byte[] bytes) => _encoding.GetString(bytes);

    public static string GetString(byte[] bytes, int offset, int count) => _encoding.GetString(bytes, offset, count);

    /// <summary>The text of the buffer's whole window, whatever its position.</summary>
    public static string GetString(Buffer buffer) => _encoding.GetString(buffer.ToArraySegment(all: true));

    public static string ToBase64String(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] FromBase64String(string text) => Convert.FromBase64String(text);

    public static string ToBase64Url(byte[] bytes) => System.Buffers.Text.Base64Url.EncodeToString(bytes);

    public static string ToBase64Url(string? text) => ToBase64Url(GetBytes(text));

    /// <summary>Reads the URL-safe alphabet and the standard one alike, with or without fill characters.</summary>
    public static byte[] BytesFromBase64Url(string text) =>
        FromBase64String(text.Replace('-', '+').Replace('_', '/').PadRight((text.Length + 3) / 4 * 4, '='));

    public static string StringFromBase64Url(string text) => GetString(BytesFromBase64Url(text));

    /// <summary>Reads pairs of hexadecimal digits; blanks are ignored.</summary>
    public static byte[] FromHexString(string text)
    {
        var digits = text.Replace(" ", "");
        return digits.Length % 2 == 0 ? Convert.FromHexString(digits) : throw new Exception("str must be even length");
    }

    public static string ToHexString(byte[] bytes, int spacing = 0) => ToHexString(bytes, 0, bytes.Length, spacing);

    /// <summary>Two upper-case digits for each byte, each pair followed by <paramref name="spacing"/> blanks.</summary>
    public static string ToHexString(byte[] bytes, int offset, int count, int spacing = 0)
    {
        var text = new StringBuilder(2 * count);
        foreach (var value in bytes.AsSpan(offset, count)) text.Append($"{value:X2}").Append(' ', spacing);
        return text.ToString();
    }
}
