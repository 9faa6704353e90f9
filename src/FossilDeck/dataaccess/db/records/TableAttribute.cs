/// <summary>Says in which table of which database the records of a class are kept.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(DataBaseName database, TableName tableName) : Attribute
{
    public DataBaseName database { get; } = database;

    public TableName tableName { get; } = tableName;
}
