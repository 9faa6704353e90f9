using System.Collections;
using System.Globalization;
using System.Reflection;
using Orvel;

/// <summary>Builds objects from trees of maps, lists and scalars.</summary>
/// <param name="recordNamespaces">Classes in no namespace, or in one that begins like these, are filled from maps.</param>
/// <param name="keyOf">A property's key in the map, or null to leave the property alone.</param>
/// <param name="readOtherValue">Reads a value type that is not a number, a boolean or a text.</param>
internal sealed class TreeReader(
    string[] recordNamespaces, Func<PropertyInfo, string?> keyOf, Func<Type, object, object?> readOtherValue)
{
    private static readonly HashSet<Type> Scalars =
        [typeof(short), typeof(int), typeof(long), typeof(float), typeof(double), typeof(bool), typeof(byte)];

    /// <exception cref="InvalidOperationException">The tree holds itself, or is nested too deeply.</exception>
    public object? Read(Type type, object? tree)
    {
        using var level = Nesting.Enter(tree ?? type);
        if (type.IsArray)
            return ReadArray(type, tree as IList ?? throw new InvalidCastException($"Only a list can be read as {type}."));
        if (type.IsRecordOf(recordNamespaces))
            return ReadRecord(type, tree as IDictionary);
        if (type == typeof(ArrayList))
            return tree is IList list ? new ArrayList(list) : new ArrayList();
        if (Scalars.Contains(type))
            return tree is null ? Activator.CreateInstance(type) : Convert.ChangeType(tree, type, CultureInfo.InvariantCulture);
        if (tree is null)
            return null;
        if (type == typeof(string))
            return InvariantText.Of(tree);
        return type.IsValueType ? readOtherValue(type, tree) : null;
    }

    private Array ReadArray(Type type, IList list)
    {
        var array = Array.CreateInstanceFromArrayType(type, list.Count);
        for (var i = 0; i < list.Count; i++)
            array.SetValue(Read(type.GetElementType()!, list[i]), i);
        return array;
    }

    private object? ReadRecord(Type type, IDictionary? map)
    {
        var record = Activator.CreateInstance(type);
        if (map is null)
            return record;

        foreach (var property in RecordProperties.Of(type))
        {
            if (property.CanWrite && keyOf(property) is { } key && map.Contains(key) && map[key] is { } value)
                property.SetValue(record, Read(property.PropertyType, value));
        }

        return record;
    }
}
