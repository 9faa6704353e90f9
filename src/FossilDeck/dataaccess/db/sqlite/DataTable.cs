/// <summary>The result of a query.</summary>
public class DataTable
{
    public List<string> Columns { get; } = [];

    public List<DataRow> Rows { get; } = [];

    public DataRow this[int row] => Rows[row];

    public void AddRow(object?[] values)
    {
        if (values.Length != Columns.Count)
            throw new IndexOutOfRangeException("The number of values in the row must match the number of column");

        // A new row takes the values over, so the caller may reuse its array. Where two columns
        // share a name, the later value replaces the earlier.
        DataRow row = [];
        for (var i = 0; i < values.Length; i++)
            row[Columns[i]] = values[i];
        Rows.Add(row);
    }
}
