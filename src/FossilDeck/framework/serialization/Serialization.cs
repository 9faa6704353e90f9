using System.Collections;
using System.Reflection;

namespace Orvel;

/// <summary>
/// Turns objects of classes marked with <see cref="SerializableAttribute"/> into <see cref="JSON"/> trees and back, public
/// field by public field. One thread at a time.
/// </summary>
public static partial class Serialization
{
    public delegate object? SerializeDelagate(object obj);

    public delegate object? DeserializeDelagate(object value);

    private readonly record struct SerializationCallbacks(SerializeDelagate serialize, DeserializeDelagate deserialize);

    private sealed record CachedClassInfo(Type type, SerializableAttribute main, Dictionary<string, FieldInfo> fields);

    private static readonly Dictionary<Type, SerializationCallbacks> _callbacks = [];
    private static readonly Dictionary<Type, object> _defaults = [];
    private static readonly Dictionary<Type, CachedClassInfo> _classInfo = [];

    /// <summary>From now on <paramref name="type"/> is written and read only through these callbacks.</summary>
    public static void RegisterCallbacks(Type type, SerializeDelagate serialize, DeserializeDelagate deserialize) =>
        _callbacks[type] = new SerializationCallbacks(serialize, deserialize);

    /// <summary>Fields that equal those of the default object are left out of the tree.</summary>
    public static void RegisterDefault(object value) => RegisterDefault(value.GetType(), value);

    public static void RegisterDefault(Type type, object value) => _defaults[type] = value;

    /// <exception cref="InvalidOperationException">The object graph has a cycle or is nested too deeply.</exception>
    public static object? Serialize(object? obj) => InternalSerialize(obj);

    public static void Serialize(string name, object? obj, IDictionary hashtable) => hashtable[name] = Serialize(obj);

    /// <summary>False, with <paramref name="result"/> as it was, when nothing could be built. An error is logged.</summary>
    public static bool Deserialize<T>(object? value, ref T result)
    {
        try
        {
            if (InternalDeserialize(value, typeof(T)) is not { } built) return false;
            result = (T)built;
            return true;
        }
        catch (Exception error)
        {
            HDebug.Log("Failed to deserialize: " + error);
            return false;
        }
    }

    public static bool Deserialize<T>(string name, IDictionary hashtable, ref T result) =>
        Deserialize(hashtable[name], ref result);

    /// <summary>Copies the public instance fields of <typeparamref name="T"/>, which need not be marked.</summary>
    public static T CopyFields<T>(object dest, object src)
    {
        foreach (var field in FieldsOf(typeof(T)).Where(field => !field.IsStatic)) field.SetValue(dest, field.GetValue(src));
        return (T)dest;
    }

    /// <summary>The class of that full name, the application's own included; null when there is none.</summary>
    public static Type? GetType(object? name) => name is null ? null : Type.GetType(Invariant.Text(name));

    private static CachedClassInfo? GetClassInfo(Type type)
    {
        if (_classInfo.TryGetValue(type, out var info)) return info;
        if (type.GetCustomAttribute<SerializableAttribute>(inherit: true) is not { } marker) return null;

        var fields = new Dictionary<string, FieldInfo>();
        foreach (var field in FieldsOf(type))
        {
            var key = GetFieldName(field);
            if (fields.ContainsKey(key)) HDebug.LogError("Error: Type {0} contains conflicting field name {1}", type.Name, key);
            fields[key] = field;
        }
        return _classInfo[type] = new CachedClassInfo(type, marker, fields);
    }

    // Reflection promises no order; the metadata tokens follow the declarations.
    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields().Where(field => !field.IsDefined(typeof(NoSerializeAttribute))).OrderBy(field => field.MetadataToken);

    private static string GetFieldName(FieldInfo field) =>
        field.GetCustomAttribute<SerializableAttribute>()?.Tag is { Length: > 0 } tag ? tag : field.Name.Replace("_", "");

    private static bool IsArray(Type type) => type.IsAssignableTo(typeof(IList));
}
