/// <summary>
/// Declares a record column's SQL type; BLOB and NULL get an empty type name in definitions.
/// </summary>
public enum ColumnType
{
    INTEGER = 0,
    REAL = 1,
    TEXT = 2,
    BLOB = 3,
    NULL = 4,
}
