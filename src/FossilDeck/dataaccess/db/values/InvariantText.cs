using System.Globalization;

internal static class InvariantText
{
    /// <summary>A value's text form, the same in every locale. Null is the empty text.</summary>
    public static string Of(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The pairs as a URL's query, without the question mark.</summary>
    public static string Query<TValue>(IEnumerable<KeyValuePair<string, TValue>> pairs) =>
        string.Join('&', pairs.Select(pair => $"{Escape(pair.Key)}={Escape(pair.Value)}"));

    private static string Escape(object? value) => System.Uri.EscapeDataString(Of(value));
}
