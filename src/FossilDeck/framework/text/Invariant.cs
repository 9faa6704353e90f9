using System.Globalization;

namespace Orvel;

/// <summary>Values to text and back, the same in every locale.</summary>
internal static class Invariant
{
    /// <summary>The text form of a value; empty for null.</summary>
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Reads a whole number; a sign and surrounding white space are accepted.</summary>
    public static bool TryInteger<T>(ReadOnlySpan<char> text, out T value) where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads a number with "." as the decimal mark. Group separators are refused, or "1,5" would read as 15.</summary>
    public static bool TryDecimal<T>(ReadOnlySpan<char> text, out T value) where T : struct, IFloatingPoint<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <inheritdoc cref="TryDecimal"/>
    /// <exception cref="FormatException">The text is no number.</exception>
    public static T Decimal<T>(ReadOnlySpan<char> text) where T : struct, IFloatingPoint<T> =>
        T.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
