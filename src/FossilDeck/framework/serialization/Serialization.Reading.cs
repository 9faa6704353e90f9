/*
 * Builds objects of a requested type from a tree of tables, lists and plain values.
 * InternalDeserialize picks the conversion and calls itself again for list elements and class
 * fields. A null result means that nothing was built: a field then keeps its value and a list
 * leaves the element out. Exceptions are not handled here; they end the whole read and reach
 * Deserialize, which logs them and returns false.
 */
using System.Collections;
using System.Globalization;

namespace Orvel;

public static partial class Serialization
{
    private static object? InternalDeserialize(object? value, Type type)
    {
        if (value is null) return null;
        // Whole doubles become plain digits here, 3.0 giving "3", so that the integer conversions
        // below can parse them.
        var text = Dot.TextOf(value);
        if (text == "null") return null;
        using var level = Nesting.Enter(value);

        // Callbacks are looked up first so that they override the built-in handling, even of
        // lists, enums and primitives.
        if (_callbacks.TryGetValue(type, out var callbacks)) return callbacks.deserialize(value);
        if (IsArray(type)) return InternalDeserializeArray(value, type);
        if (type.IsEnum) return ParseEnum(text, type);
        if (type == typeof(string)) return text;
        if (type == typeof(bool)) return text.ToLowerInvariant() is "true" or "1";
        // Float and double are parsed before the general primitive case, whose conversion accepts
        // group separators and would read "1,5" as 15.
        if (type == typeof(float)) return Invariant.Decimal<float>(text);
        if (type == typeof(double)) return Invariant.Decimal<double>(text);
        // Throws when the text does not fit the type, such as "2.5" for an int or "300" for a
        // byte.
        if (type.IsPrimitive) return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (GetClassInfo(type) is { } info) return DeserializeFields(value, info);

        HDebug.Log("missing serialization attribute " + type.FullName);
        return null;
    }

    /// <summary>
    /// TryParse accepts any number in range, so IsDefined turns away one that no member has. Flags
    /// enums are let through, because 3 may combine 1 and 2 without being a member.
    /// </summary>
    private static object? ParseEnum(string text, Type type) =>
        Enum.TryParse(type, text, ignoreCase: true, out var member)
        && (Enum.IsDefined(type, member) || type.IsDefined(typeof(FlagsAttribute), inherit: false))
            ? member
            : null;

    /// <summary>Missing keys and values that give nothing leave what the constructor set.</summary>
    private static object DeserializeFields(object value, CachedClassInfo info)
    {
        // The object stays boxed as it is filled, so SetValue also works on a struct. A private
        // parameterless constructor will do.
        var obj = Activator.CreateInstance(info.type, nonPublic: true)!;
        if (value is not IDictionary table) return obj;
        foreach (var (key, field) in info.fields)
        {
            // These are written like any public field, but the runtime refuses to set them.
            if (field is { IsLiteral: true } or { IsStatic: true, IsInitOnly: true }) continue;
            if (InternalDeserialize(table[key], field.FieldType) is { } read) field.SetValue(obj, read);
        }
        return obj;
    }

    /// <summary>Reads a plain list, or the table {"items": [...], "ranks": [rows, columns]}.</summary>
    private static object? InternalDeserializeArray(object value, Type type)
    {
        if (GetElementType(type) is not { } element)
        {
            HDebug.LogError("failed to determine element type of :" + type.Name);
            return null;
        }

        var table = value as IDictionary;
        if ((table is null ? value : table["items"]) is not IList items)
        {
            HDebug.LogError("Failed to deserialize array of type:" + type.Name);
            return null;
        }

        var read = new List<object>(items.Count);
        foreach (var item in items)
        {
            // Elements that give null are dropped and later ones move up: [1, null, 3] becomes two
            // elements.
            if (InternalDeserialize(item, element) is { } built) read.Add(built);
        }
        return CopyArray(read, type, table?["ranks"] as IList);
    }

    /// <summary>
    /// An array type names its element directly; List&lt;int&gt; gives its first type argument. A
    /// non-generic list has neither and yields null.
    /// </summary>
    private static Type? GetElementType(Type type) => type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault();

    private static IList CopyArray(List<object> items, Type arrayType, IList? counts)
    {
        if (!arrayType.IsArray)
        {
            var list = (IList)Activator.CreateInstance(arrayType)!;
            foreach (var item in items) list.Add(item);
            return list;
        }
        if (arrayType.GetArrayRank() == 2) return CopyGrid(items, arrayType, counts);

        var array = Array.CreateInstanceFromArrayType(arrayType, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private static Array CopyGrid(List<object> items, Type arrayType, IList? counts)
    {
        if (counts is not { Count: >= 2 }
            || !Invariant.TryInteger(Dot.TextOf(counts[0]), out int rows)
            || !Invariant.TryInteger(Dot.TextOf(counts[1]), out int columns))
        {
            throw new FormatException("A two-dimensional array needs its rows and columns under \"ranks\".");
        }

        var grid = Array.CreateInstanceFromArrayType(arrayType, rows, columns);
        if (grid.Length != items.Count) HDebug.Log($"Bad!!! size= {grid.Length} count={items.Count}");
        if (grid.Length < items.Count) throw new FormatException("There are more items than cells.");
        // Fills row by row, the order in which the writer lists the cells: with 3 columns, item 4
        // lands in row 1, column 1. Cells without an item keep their default. Zero columns never
        // reach the division, since a grid without cells has already refused any item.
        for (var i = 0; i < items.Count; i++) grid.SetValue(items[i], i / columns, i % columns);
        return grid;
    }
}
