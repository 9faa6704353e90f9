/// <summary>Maps a record's property to a column of its table.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAttribute(string columnName, ColumnType columnType) : Attribute
{
    public string columnName { get; } = columnName;

    public ColumnType columnType { get; } = columnType;

    public bool PrimaryKey { get; set; }

    public bool NotNull { get; set; }
}
