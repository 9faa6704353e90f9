using System.Text.RegularExpressions;

/// <summary>Writes names and values into SQL so that neither can change the statement around it.</summary>
internal static partial class SqlText
{
    /// <summary>A plain identifier as it is, any other name quoted.</summary>
    // Backticks, because SQLite may read a double-quoted name that matches no column as a text.
    public static string Name(string name) => PlainIdentifier().IsMatch(name) ? name : $"`{name.Replace("`", "``")}`";

    /// <summary>Like <see cref="Name"/>, but a plain identifier is quoted too, so it may be a keyword.</summary>
    public static string QuotedName(string name) => PlainIdentifier().IsMatch(name) ? $"\"{name}\"" : Name(name);

    public static string Names(IEnumerable<string> names) => Join(",", names.Select(Name), "column");

    public static string Literal(object? value) => value is byte[] bytes
        ? $"X'{Convert.ToHexString(bytes)}'"
        : $"'{InvariantText.Of(value).Replace("'", "''")}'";

    /// <summary>Joins the parts of a clause. Without any the statement would mean something else, so that is an error.</summary>
    public static string Join(string separator, IEnumerable<string> parts, string partName)
    {
        string[] all = [.. parts];
        return all.Length > 0
            ? string.Join(separator, all)
            : throw new ArgumentException($"The statement needs at least one {partName}.");
    }

    [GeneratedRegex(@"\A[\p{L}_][\p{L}\p{Nd}_]*\z")]
    private static partial Regex PlainIdentifier();
}
