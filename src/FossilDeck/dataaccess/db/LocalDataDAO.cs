/// <summary>
/// Reads and writes records whose class carries a <see cref="TableAttribute"/>. Every reading operation but
/// <see cref="GetAllObjects"/> gives null for a record type without a primary key.
/// </summary>
public static partial class LocalDataDAO
{
    /// <summary>
    /// Goes round Where, so a type without a key can be read as well.
    /// </summary>
    public static T[] GetAllObjects<T>() where T : class, new() => ToRecords<T>(Select<T>(""));

    public static T? GetObjectInfoById<T>(object id) where T : class, new() =>
        RecordTable.Of<T>().Key is { } key ? GetObjectInfoByFieldName<T>(key.Name, id) : null;

    /// <summary>
    /// The query has no order and no limit: all matching rows are fetched, and with several of them
    /// SQLite decides which comes first.
    /// </summary>
    public static T? GetObjectInfoByFieldName<T>(string filedName, object? filedValue) where T : class, new() =>
        ValueTool.PraseLocalToClass<T>(Where<T>(Matches(filedName, filedValue))?.FirstOrDefault());

    /// <summary>
    /// Quotes the name where the other lookups use Matches, so a column called by a keyword works:
    /// "order" = '3'.
    /// </summary>
    public static T[]? GetObjectInfosByFieldName<T>(string filedName, object? filedValue) where T : class, new() =>
        RecordsWhere<T>($"{SqlText.QuotedName(filedName)} = {SqlText.Literal(filedValue)}");

    public static T[]? GetObjectInfosByFieldNames<T>(
        string filedName1, object? filedValue1, string filedName2, object? filedValue2) where T : class, new() =>
        RecordsWhere<T>($"{Matches(filedName1, filedValue1)} and {Matches(filedName2, filedValue2)}");

    /// <summary>Null when no ids are given.</summary>
    public static T[]? GetObjectsInfoByIds<T>(Array? ids) where T : class, new() =>
        ids is { Length: > 0 } && RecordTable.Of<T>().Key is { } key
            ? RecordsWhere<T>($"{key.SqlName} in ({ArrayToString(ids.Cast<object?>().Select(SqlText.Literal))})")
            : null;

    /// <summary>Another name for <see cref="GetObjectsInfoByIds"/>.</summary>
    public static T[]? GetObjectsInfoByFieldName<T>(Array? ids) where T : class, new() => GetObjectsInfoByIds<T>(ids);

    /// <summary>
    /// V must hold what is stored: long takes small and large ids alike, while int throws on an id
    /// outside 32 bits.
    /// </summary>
    public static V[]? GetObjectIds<T, V>() => RecordTable.Of<T>() is { Key: { } key } table
        ? GetDBOneColumnValues<T, V>($"select {key.SqlName} from {table.Name}", table.Database)
        : null;

    /// <summary>The key's column name and property name, or null.</summary>
    public static string[]? GetPrimaryKeyForSQL<T>() =>
        RecordTable.KeyOf(typeof(T)) is { } key ? [key.Name, key.Property.Name] : null;

    /// <summary>
    /// Gives, for example, income = '5'. The value is always written as a literal, so its quotes
    /// cannot end the condition.
    /// </summary>
    private static string Matches(string field, object? value) => $"{SqlText.Name(field)} = {SqlText.Literal(value)}";

    /// <summary>
    /// Null means that the type has no key; a search without a match passes an empty array to
    /// ToRecords instead.
    /// </summary>
    private static T[]? RecordsWhere<T>(string condition) => Where<T>(condition) is { } rows ? ToRecords<T>(rows) : null;

    /// <summary>
    /// The key is checked before anything is queried, so a type without one costs no database call.
    /// </summary>
    private static DataRow[]? Where<T>(string condition) =>
        RecordTable.Of<T>().Key is null ? null : Select<T>(" where " + condition);

    /// <summary>
    /// The clause follows the table name directly, so it must be empty or begin with a blank, and
    /// its names and values must already be written by SqlText.
    /// </summary>
    private static DataRow[] Select<T>(string clause)
    {
        var table = RecordTable.Of<T>();
        return GetDBData($"select * from {table.Name}{clause}", table.Database);
    }

    /// <summary>
    /// The rows are never null here, because GetDBData turns a missing result into an empty array.
    /// </summary>
    private static T[] ToRecords<T>(DataRow[] rows) => ValueTool.PraseLocalToClass<T[]>(rows)!;
}
