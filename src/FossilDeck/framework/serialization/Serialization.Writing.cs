/*
 * Turns an object into a tree of tables, lists and plain values that the reading half can take
 * back. InternalSerialize chooses the form by runtime type and recurses through list items and
 * public fields, each level counted by Nesting so that a cycle throws.
 */
using System.Collections;
using System.Globalization;

namespace Orvel;

public static partial class Serialization
{
    /// <summary>
    /// These types stay numbers in the tree; other primitives, such as uint or char, are written as
    /// text.
    /// </summary>
    private static readonly Type[] kNumericTypes =
        [typeof(short), typeof(int), typeof(long), typeof(double), typeof(float), typeof(byte)];

    private static bool IsNumeric(object o) => kNumericTypes.Contains(o.GetType());

    private static object? InternalSerialize(object? obj)
    {
        if (obj is null) return null;
        using var level = Nesting.Enter(obj);

        var type = obj.GetType();
        if (_callbacks.TryGetValue(type, out var callbacks)) return callbacks.serialize(obj);
        if (IsNumeric(obj) || obj is bool) return obj;
        if (obj is IList list) return InternalSerializeArray(list);
        if (obj is Enum member) return EnumNumber(member);
        if (type.IsPrimitive || obj is string) return Invariant.Text(obj);
        if (GetClassInfo(type) is { } info) return SerializeFields(obj, info);

        HDebug.Log("missing serialization attribute " + type.Name);
        return "";
    }

    /// <summary>A 32-bit number, unless the member's value needs the greater width of its type.</summary>
    private static object EnumNumber(Enum member)
    {
        var value = Convert.ChangeType(member, member.GetTypeCode(), CultureInfo.InvariantCulture);
        // Decimal holds every long and ulong exactly, so the range test cannot overflow. A uint
        // member of 3000000000 exceeds int.MaxValue and keeps its own type.
        return Convert.ToDecimal(value, CultureInfo.InvariantCulture) is >= int.MinValue and <= int.MaxValue
            ? Convert.ToInt32(value, CultureInfo.InvariantCulture)
            : value;
    }

    private static object InternalSerializeArray(IList list)
    {
        var items = new ArrayList(list.Count);
        // Enumeration runs row by row, so a grid of 2 rows and 3 columns gives six items with
        // ranks [2, 3].
        foreach (var item in list) items.Add(InternalSerialize(item));
        return list is Array { Rank: 2 } grid
            ? new Hashtable { ["items"] = items, ["ranks"] = new ArrayList { grid.GetLength(0), grid.GetLength(1) } }
            : items;
    }

    private static Hashtable SerializeFields(object obj, CachedClassInfo info)
    {
        var table = new Hashtable();
        var defaults = _defaults.GetValueOrDefault(info.type);
        foreach (var (key, field) in info.fields)
        {
            var value = field.GetValue(obj);
            // Equals compares most reference types by identity, so a separate array with equal
            // contents is still written. A null field is written too. When reading, an omitted key
            // leaves the constructor's value; the registered default is not consulted.
            if (defaults is not null && field.GetValue(defaults)?.Equals(value) == true) continue;
            table[key] = InternalSerialize(value);
        }
        return table;
    }
}
