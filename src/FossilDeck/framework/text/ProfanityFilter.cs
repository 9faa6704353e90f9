namespace Orvel;

/// <summary>Finds and masks listed words, in any letter case. Unguarded: fill the list before using it.</summary>
public static class ProfanityFilter
{
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private static readonly List<string> _naughtyList = [];

    /// <summary>Appends the words, one to a line. A line of blanks is no word: it would be found in every text.</summary>
    public static void Init(string words) => _naughtyList.AddRange(words.Split('\n', '\r').Where(word => word.Trim(' ') != ""));

    /// <summary>False when the text holds a listed word, with its blanks or without them.</summary>
    public static bool IsOk(string text) =>
        !_naughtyList.Any(word => text.Contains(word, AnyCase) || text.Contains(word.Replace(" ", ""), AnyCase));

    public static string Filter(string text)
    {
        // A word of asterisks is its own mask and would be found for ever.
        foreach (var word in _naughtyList.Where(word => word.Trim('*') != ""))
        {
            while (text.Contains(word, AnyCase)) text = text.Replace(word, new string('*', word.Length), AnyCase);
        }
        return text;
    }
}
