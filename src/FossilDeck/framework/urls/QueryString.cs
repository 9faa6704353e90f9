using System.Collections;
using System.Net;
using System.Text;

namespace Orvel;

/// <summary>The query of a URL, in form encoding, to and from a table of texts.</summary>
public static class QueryString
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>
    /// Anything up to the first "?" is ignored. A piece splits at its first "=", so a value keeps the "=" it holds, as
    /// the padding of Base64 does.
    /// </summary>
    public static Hashtable Parse(string query)
    {
        var table = new Hashtable();
        foreach (var piece in query[(query.IndexOf('?') + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=', 2);
            table[WebUtility.UrlDecode(parts[0])] = parts is [_, var value] ? WebUtility.UrlDecode(value) : "";
        }
        return table;
    }

    public static string Stringify(Hashtable data) => Join(data.Cast<DictionaryEntry>());

    public static string StringifySorted(Hashtable data) =>
        Join(data.Cast<DictionaryEntry>().OrderBy(entry => Invariant.Text(entry.Key), StringComparer.CurrentCulture));

    /// <summary>Form encoding with lower-case digits. None of the platform's encoders escapes exactly this set.</summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder();
        foreach (var c in Encoding.GetBytes(text).Select(value => (char)value))
        {
            if (c == ' ') escaped.Append('+');
            else if (c is < '!' or > '~' || Reserved.Contains(c)) escaped.Append($"%{(int)c:x2}");
            else escaped.Append(c);
        }
        return escaped.ToString();
    }

    private static string Join(IEnumerable<DictionaryEntry> entries) =>
        string.Join('&', entries.Select(entry => $"{Escape(Invariant.Text(entry.Key))}={Escape(Invariant.Text(entry.Value))}"));
}
