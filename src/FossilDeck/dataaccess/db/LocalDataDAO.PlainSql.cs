// SQL that the caller wrote. A database whose file could not be provided has no rows.
public static partial class LocalDataDAO
{
    public static DataRow[] GetDBData(string sql, DataBaseName dbName) =>
        LocalDataBase.GetDatabase(dbName).ExecuteQuery(sql)?.Rows.ToArray() ?? [];

    public static DataRow[] GetDBData(string sql, DataBaseName dbName, DataBaseName attchDb, string DbNickName) =>
        LocalDataBase.GetDatabase(dbName).ExecuteQuery(sql, LocalDataBase.GetDatabaseName(attchDb), DbNickName)?.Rows.ToArray()
        ?? [];

    public static DataRow? GetDBOneData(string sql, DataBaseName dbName) => GetDBData(sql, dbName).FirstOrDefault();

    public static DataRow? GetDBOneData(string sql, DataBaseName dbName, DataBaseName attchDb, string DbNickName) =>
        GetDBData(sql, dbName, attchDb, DbNickName).FirstOrDefault();

    public static V[] GetDBOneColumnValues<T, V>(string sql, DataBaseName dbName)
    {
        Console.WriteLine(sql);
        return FirstColumn<V>(LocalDataBase.GetDatabase(dbName).ExecuteQuery(sql));
    }

    /// <summary>Unlike the other attached queries, this one attaches the file named like the member ("staticdb").</summary>
    public static V[] GetDBOneColumnValues<T, V>(string sql, DataBaseName dbName, DataBaseName attchDb, string DbNickName) =>
        FirstColumn<V>(LocalDataBase.GetDatabase(dbName).ExecuteQuery(sql, attchDb.ToString(), DbNickName));

    public static void ExecuteScripts(string? sql, DataBaseName dbName) =>
        LocalDataBase.GetDatabase(dbName).BatchExecuteScript(sql);

    private static V[] FirstColumn<V>(DataTable? table) =>
        table is null ? [] : [.. table.Rows.Select(row => Cast<V>(row[table.Columns[0]]))];

    private static V Cast<V>(object? value) => value switch
    {
        V match => match,
        null when default(V) is null => default!,

        // One column holds ints and longs side by side, according to each value's size.
        int small when (long)small is V widened => widened,
        _ => throw new InvalidCastException($"The column holds {value?.GetType().Name ?? "null"}, not {typeof(V).Name}."),
    };
}
