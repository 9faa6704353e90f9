/// <summary>
/// Builds SQL texts. Names are made safe here; values are finished SQL expressions (a text arrives with its quotes) and are
/// written as they are, so they must never be raw outside input.
/// </summary>
public static partial class SQLiteHelper
{
    public static string SQLInsert(string table, IReadOnlyDictionary<string, string> values) =>
        $"INSERT INTO {SqlText.Name(table)}({SqlText.Names(values.Keys)}) VALUES({string.Join(',', values.Values)});";

    public static string SQLSelect(string table, IReadOnlyList<string> columns, IReadOnlyDictionary<string, string> wheres) =>
        $"SELECT {SqlText.Names(columns)} FROM {SqlText.Name(table)} WHERE {Conditions(wheres)};";

    public static string SQLSelect(string table, IReadOnlyDictionary<string, string> wheres) =>
        $"SELECT * FROM {SqlText.Name(table)} WHERE {Conditions(wheres)};";

    public static string SQLSelect(string table) => $"SELECT * FROM {SqlText.Name(table)};";

    public static string SQLSelect(string table, IReadOnlyList<string> columns) =>
        $"SELECT {SqlText.Names(columns)} FROM {SqlText.Name(table)} ;";

    public static string SQLUpdate(
        string table, IReadOnlyDictionary<string, string> values, IReadOnlyDictionary<string, string> wheres) =>
        $"UPDATE {SqlText.Name(table)} SET {SqlText.Join(",", values.Select(Equation), "column")} WHERE {Conditions(wheres)};";

    public static string SQLDelete(string table, IReadOnlyDictionary<string, string> wheres) =>
        $"DELETE FROM {SqlText.Name(table)} WHERE {Conditions(wheres)};";

    public static string SQLDelete(string table) => $"DELETE FROM {SqlText.Name(table)};";

    public static List<string> CreateStringList(params string[] listItems) => [.. listItems];

    /// <summary>Reads the items as key, value, key, value.</summary>
    public static Dictionary<string, string> CreateKeyValuePairs(params string[] items)
    {
        Dictionary<string, string> pairs = [];
        for (var i = 0; i < items.Length; i += 2)
            pairs.Add(items[i], items[i + 1]);
        return pairs;
    }

    private static string Conditions(IReadOnlyDictionary<string, string> wheres) =>
        SqlText.Join(" AND ", wheres.Select(Equation), "condition");

    private static string Equation(KeyValuePair<string, string> pair) => $"{SqlText.Name(pair.Key)}={pair.Value}";
}
