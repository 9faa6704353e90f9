using System.Globalization;

namespace Orvel;

public static class StringUtil
{
    private const string valid = "abcdefghijklmnopqrstuvwxyz0123456789/_";

    public static string Possesive(string value) => value is [.., 's' or 'S'] ? value + "'" : value + "'s";

    /// <summary>The text in small letters, less everything but a to z, digits, "/" and "_".</summary>
    public static string SafeKey(string src) => string.Concat(src.ToLower(CultureInfo.CurrentCulture).Where(valid.Contains));
}
