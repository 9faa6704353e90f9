/*
 * Builds and runs the statements that create, change, drop and look for tables. SQLCreate derives
 * a definition from a record type's properties, one ColumnDefinition each. Dropping a table and
 * adding or removing a column all go through Redefine, which checks for the table attribute, lets
 * a callback write the statement around the table's name, runs it and logs the result.
 */
using System.Reflection;

// Table definitions. They all run on the static database, whichever one the record type names. Column types and default
// values are written as they are given, so each definition is run as one statement and never as a script.
public static partial class SQLiteHelper
{
    public static string GetSQLTypeByColumnType(ColumnType type) => type switch
    {
        ColumnType.INTEGER => "Integer",
        ColumnType.REAL => "REAL",
        ColumnType.TEXT => "TEXT",
        _ => "",
    };

    /// <summary>The definition of a record type's table. Every public property must be a column.</summary>
    public static string SQLCreate<T>()
    {
        var table = RecordTable.Of<T>();
        // Goes through all the public properties rather than table.Columns, which leaves out those
        // without a column attribute; here such a property must reach ColumnDefinition and throw.
        var columns = RecordProperties.Of(typeof(T)).Select(ColumnDefinition);
        return $"create table {table.Name} ({SqlText.Join(" , ", columns, "column")});";
    }

    public static void CreateTable(string name, string[] col, string[] colType, DataBaseName type)
    {
        // The two arrays are matched by position: a colType shorter than col throws before
        // anything is run, and surplus types are ignored.
        var columns = col.Select((column, i) => $"{SqlText.Name(column)} {colType[i]}");
        LocalDataBase.Staticdb.ExecuteDefinition($"CREATE TABLE {SqlText.Name(name)}({SqlText.Join(",", columns, "column")})");
        Log.Info("创建表成功!");
    }

    public static void CreateTable<T>() => LocalDataBase.Staticdb.ExecuteCreate(SQLCreate<T>());

    public static bool DropTable<T>() => Redefine<T>(table => $"drop table {table};", "删除表成功!");

    /// <summary>
    /// The default is written without quotes, so a text must bring its own, as in 'none'.
    /// </summary>
    public static bool AlterTable<T>(string col, string colType, object defaultValue) => Redefine<T>(
        table => $"alter table {table} add column {SqlText.Name(col)} {colType} default {InvariantText.Of(defaultValue)};",
        "插入列成功!");

    public static bool AlterRemoveTable<T>(string col) =>
        Redefine<T>(table => $"alter table {table} drop column {SqlText.Name(col)};", "删除列成功!");

    /// <summary>
    /// Without a query, the answer is false for a type that has no table attribute or names another
    /// database.
    /// </summary>
    public static bool IsHaveTable<T>() =>
        typeof(T).GetCustomAttribute<TableAttribute>() is { database: DataBaseName.staticdb } table
        && LocalDataBase.Staticdb.ExecuteCount(
            $"select count(*) from sqlite_master where type='table' and name={SqlText.Literal(table.tableName)};") > 0;

    private static bool Redefine<T>(Func<string, string> statementFor, string success)
    {
        // Checked first because RecordTable.Of throws for such a type, while callers here get
        // false.
        if (!typeof(T).IsDefined(typeof(TableAttribute), inherit: true))
        {
            Log.Info("没有该表!");
            return false;
        }

        LocalDataBase.Staticdb.ExecuteDefinition(statementFor(RecordTable.Of<T>().Name));
        Log.Info(success);
        return true;
    }

    private static string ColumnDefinition(PropertyInfo property)
    {
        var column = property.GetCustomAttribute<ColumnAttribute>()
            ?? throw new InvalidOperationException($"{property.ReflectedType}.{property.Name} has no column attribute.");
        // The message stops nothing: the definition is still built, and SQLite itself refuses
        // autoincrement on a key that is not Integer.
        if (column.PrimaryKey && column.columnType != ColumnType.INTEGER)
            Log.Error("primary key muse be int!!!");

        // The key takes precedence, so NotNull has no effect on a primary key.
        var constraint = column.PrimaryKey ? " PRIMARY KEY autoincrement " : column.NotNull ? " not null " : "";
        return $" {SqlText.Name(column.columnName)} {GetSQLTypeByColumnType(column.columnType)} {constraint}";
    }
}
