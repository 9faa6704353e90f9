// All the records of one call are committed together or not at all.
public static partial class LocalDataDAO
{
    /// <summary>
    /// The table is looked up even when there are no records and the SQL is empty, so a type
    /// without a table attribute throws in either case.
    /// </summary>
    public static void InsertObjects<T>(T[]? objs) => ExecuteScripts(GetObjectsInsertSQL(objs), RecordTable.Of<T>().Database);

    public static void UpdateObjectsById<T>(T[]? objs) => ExecuteScripts(GetObjectsUpdateSQL(objs), RecordTable.Of<T>().Database);

    public static void DeleteObjectsById<T>(T[]? objs) => ExecuteScripts(GetObjectsDeleteSQL(objs), RecordTable.Of<T>().Database);

    /// <summary>The column "id" is left for the database to fill.</summary>
    public static string GetObjectsInsertSQL<T>(T[]? objs)
    {
        if (objs is not { Length: > 0 })
            return "";

        var table = RecordTable.Of<T>();
        // The test is on the exact column name, not on the key flag, so a key under another name
        // is written.
        var columns = table.Columns.Where(column => column.Name != "id").ToList();
        // The same column list makes the names and each tuple, which keeps them in step: two
        // building levels give (income,upgradeprice) values('5','9'),('6','12').
        var tuples = objs.Select(record => $"({ArrayToString(columns.Select(column => column.LiteralOf(record)))})");
        return $"insert into {table.Name}{GetColumnListForSQL(columns)} values{ArrayToString(tuples)};";
    }

    public static string GetObjectsUpdateSQL<T>(T[]? objs)
    {
        // A type without a key gives no SQL, since an update without its condition would change
        // every row.
        if (objs is not { Length: > 0 } || RecordTable.Of<T>() is not { Key: { } key } table)
            return "";

        return string.Concat(objs.Select(record =>
        {
            // The key is assigned too, but with the value that the condition looks for, so it
            // stays the same.
            var assignments = ArrayToString(table.Columns.Select(column => $"{column.SqlName}={column.LiteralOf(record)}"));
            return $"update {table.Name} set {assignments} where {key.SqlName} = {key.LiteralOf(record)};";
        }));
    }

    /// <summary>
    /// One statement covers all the records: keys 3 and 7 give where id in ('3','7').
    /// </summary>
    public static string GetObjectsDeleteSQL<T>(T[]? objs) =>
        objs is { Length: > 0 } && RecordTable.Of<T>() is { Key: { } key } table
            ? $"delete from {table.Name} where {key.SqlName} in ({ArrayToString(objs.Select(record => key.LiteralOf(record)))});"
            : "";

    private static string GetColumnListForSQL(IEnumerable<RecordTable.Column> columns) =>
        $"({SqlText.Names(columns.Select(column => column.Name))})";

    private static string ArrayToString(IEnumerable<string> parts) => string.Join(',', parts);
}
