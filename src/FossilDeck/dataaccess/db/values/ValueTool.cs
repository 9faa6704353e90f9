using System.Globalization;
using System.Reflection;

/// <summary>Maps rows and JSON trees to records and back, by the names in the properties' attributes.</summary>
public static class ValueTool
{
    private static readonly string[] RecordNamespaces = ["DataValue"];
    private static readonly TreeReader ByColumn = new(RecordNamespaces, ColumnName, ReadDate);
    private static readonly TreeReader ByWebValue = new(RecordNamespaces, WebValueName, ReadDate);
    private static readonly TreeWriter Writer = new(RecordNamespaces, ColumnName);

    public static T? PraseLocalToClass<T>(object? baseValue) =>
        baseValue is null ? default : ParseJsonToClass<T>(ByColumn, baseValue);

    public static T? PraseWebToClass<T>(object? baseValue) => ParseJsonToClass<T>(ByWebValue, baseValue);

    /// <summary>A record becomes a map keyed by column name.</summary>
    public static object? ParseClassToJson(object? bValue) => Writer.Write(bValue);

    private static T? ParseJsonToClass<T>(TreeReader reader, object? baseValue) =>
        reader.Read(typeof(T), baseValue) is T value ? value : default;

    private static string? ColumnName(PropertyInfo property) => property.GetCustomAttribute<ColumnAttribute>()?.columnName;

    private static string? WebValueName(PropertyInfo property) => property.GetCustomAttribute<WebValueAttribute>()?.webValueName;

    private static object? ReadDate(Type type, object value) =>
        type == typeof(DateTime) ? Convert.ToDateTime(value, CultureInfo.InvariantCulture) : null;
}
