using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>The <see cref="StoredAttribute"/> members of one class.</summary>
internal sealed class StoredMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, StoredMembers> Known = [];

    private readonly List<Member> members = [];

    private StoredMembers(Type type)
    {
        if (type.BaseType is { } baseType && baseType != typeof(object))
            members.AddRange(Of(baseType).members);

        foreach (var field in type.GetFields(Declared))
        {
            if (field.GetCustomAttribute<StoredAttribute>() is { } stored)
                members.Add(new Member(stored.Name ?? field.Name, field.FieldType, field.GetValue, field.SetValue));
        }

        foreach (var property in type.GetProperties(Declared))
        {
            if (property.GetCustomAttribute<StoredAttribute>() is { } stored)
                members.Add(new Member(stored.Name ?? property.Name, property.PropertyType, property.GetValue, property.SetValue));
        }
    }

    public static StoredMembers Of(Type type) =>
        Known.TryGetValue(type, out var known) ? known : Known[type] = new StoredMembers(type);

    /// <summary>A class that is neither an engine object nor a value, but has stored members: a row, a track, a setting.</summary>
    public static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAssignableTo(typeof(EngineObject)) && Of(type).members.Count > 0;

    /// <summary>The type of an array's or a list's items.</summary>
    public static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>Makes an array or a list of the given type.</summary>
    public static IList Collect(Type type, IEnumerable<object?> items)
    {
        if (type.IsArray)
            return new ArrayList(items.ToList()).ToArray(type.GetElementType()!);

        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    public Member? Named(string name) => members.Find(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The member that holds one or many records: by their class or, where two hold the same class, by its own name.
    /// </summary>
    public Member? Holding(string tag) =>
        members.Find(member => (member.HeldType.Name == tag || member.Name == tag) && member.HoldsRecords);

    public void Copy(object source, object target, Dictionary<EngineObject, EngineObject> twins)
    {
        foreach (var member in members)
            member.Set(target, CopyValue(member.Get(source), twins));
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> twins) => value switch
    {
        null or string or ValueType => value,
        EngineObject reference => twins.GetValueOrDefault(reference, reference),
        IList list => CopyList(list, twins),
        _ => IsRecord(value.GetType()) ? CopyRecord(value, twins) : value,
    };

    private static IList CopyList(IList list, Dictionary<EngineObject, EngineObject> twins) =>
        Collect(list.GetType(), list.Cast<object?>().Select(item => CopyValue(item, twins)));

    private static object CopyRecord(object record, Dictionary<EngineObject, EngineObject> twins)
    {
        var copy = Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        Of(record.GetType()).Copy(record, copy, twins);
        return copy;
    }

    public sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
    {
        /// <summary>The member's type, or that of its items.</summary>
        public Type HeldType => ItemType(Type) ?? Type;

        public bool HoldsRecords => IsRecord(HeldType) || HeldType.IsAssignableTo(typeof(ValueAsset));
    }
}
