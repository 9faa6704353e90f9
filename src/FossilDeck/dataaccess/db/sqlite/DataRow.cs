/// <summary>One result row by column name. A value is an int, a long, a double, a text, a byte array or null.</summary>
public class DataRow : Dictionary<string, object?>
{
    /// <summary>A column that the row does not have reads as null.</summary>
    public new object? this[string column]
    {
        get => TryGetValue(column, out var value) ? value : null;
        set => base[column] = value;
    }
}
