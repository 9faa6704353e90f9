/*
 * Reads a record type's attributes by reflection into the table name, columns and key from which
 * SQL is built. Of builds this once for a type and keeps it in the static field of Known, which
 * exists separately for each T. KeyOf skips both the cache and the table attribute, so it also
 * serves types without a table.
 */
using System.Reflection;

/// <summary>What a record type's attributes say about its table.</summary>
internal sealed class RecordTable
{
    private RecordTable(Type type)
    {
        var table = type.GetCustomAttribute<TableAttribute>()
            ?? throw new InvalidOperationException($"{type} has no table attribute.");
        Database = table.database;
        Name = SqlText.Name(table.tableName.ToString());
        Columns = [.. ColumnsOf(type)];
        Key = KeyOf(type);
    }

    public DataBaseName Database { get; }

    /// <summary>Ready to stand in SQL.</summary>
    public string Name { get; }

    public IReadOnlyList<Column> Columns { get; }

    /// <summary>
    /// Null when no column is marked as key; when several are, the first in declared order counts.
    /// </summary>
    public Column? Key { get; }

    /// <summary>
    /// A constructor that throws leaves the field null, so the next call tries and throws again.
    /// </summary>
    public static RecordTable Of<T>() => Known<T>.Table ??= new RecordTable(typeof(T));

    public static Column? KeyOf(Type type) => ColumnsOf(type).FirstOrDefault(column => column.IsKey);

    private static IEnumerable<Column> ColumnsOf(Type type) =>
        from property in RecordProperties.Of(type)
        let column = property.GetCustomAttribute<ColumnAttribute>()
        where column is not null
        select new Column(column.columnName, property, column.PrimaryKey);

    public sealed record Column(string Name, PropertyInfo Property, bool IsKey)
    {
        public string SqlName => SqlText.Name(Name);

        public string LiteralOf(object? record) => SqlText.Literal(Property.GetValue(record));
    }

    private static class Known<T>
    {
        public static RecordTable? Table;
    }
}
