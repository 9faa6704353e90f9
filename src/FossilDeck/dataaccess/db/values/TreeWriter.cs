using System.Collections;
using System.Reflection;
using Orvel;

/// <summary>Turns objects into trees of maps, lists and scalars.</summary>
/// <param name="recordNamespaces">Classes in no namespace, or in one that begins like these, become maps.</param>
/// <param name="keyOf">A property's key in the map, or null to leave the property out.</param>
internal sealed class TreeWriter(string[] recordNamespaces, Func<PropertyInfo, string?> keyOf)
{
    /// <exception cref="InvalidOperationException">The object refers to itself, or is nested too deeply.</exception>
    public object? Write(object? value)
    {
        if (value is null)
            return null;

        using var level = Nesting.Enter(value);
        return value switch
        {
            Array { Length: 0 } => null,
            Array array => new ArrayList(array.Cast<object?>().Select(Write).ToArray()),
            ValueType or string or ArrayList or BitArray => value,
            _ when value.GetType().IsRecordOf(recordNamespaces) => WriteRecord(value),
            _ => null,
        };
    }

    private Dictionary<string, object?> WriteRecord(object record)
    {
        Dictionary<string, object?> map = [];
        foreach (var property in RecordProperties.Of(record.GetType()))
        {
            if (property.CanRead && keyOf(property) is { } key)
                map[key] = Write(property.GetValue(record));
        }

        return map;
    }
}
