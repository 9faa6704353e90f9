using System.Collections;
using System.Globalization;

/// <summary>
/// Reads typed values out of maps, and maps JSON trees to objects and back by property name. The forms with an out value
/// answer false for a missing key; the others require it. A text that does not parse is an error in both.
/// </summary>
public static class ValueParse
{
    private static readonly TreeReader Reader = new(["quiBo", "tolvex", "DataValue"], property => property.Name, ReadEnum);
    private static readonly TreeWriter Writer = new(["quiBo"], property => property.Name);

    public static int GetIntValue(IDictionary idic, string Key) => Parse<int>(idic, Key);

    public static bool GetIntValue(IDictionary idic, string Key, out int intvalue) => Find(idic, Key, 0, out intvalue);

    public static bool GetBoolValue(IDictionary idic, string Key) => Parse<bool>(idic, Key);

    public static bool GetBoolValue(IDictionary idic, string Key, out bool boolvalue) => Find(idic, Key, false, out boolvalue);

    public static long GetInt64Value(IDictionary idic, string Key) => Parse<long>(idic, Key);

    public static bool GetInt64Value(IDictionary idic, string Key, out long longvalue) => Find(idic, Key, 0, out longvalue);

    /// <summary>The stored value itself, which must be a text.</summary>
    public static string? GetStringValue(IDictionary idic, string Key) => (string?)Require(idic, Key);

    public static bool GetStringValue(IDictionary idic, string Key, out string stringvalue) => Find(idic, Key, "", out stringvalue);

    public static string UrlParse<TValue>(string baseUrl, IReadOnlyDictionary<string, TValue> paramlist) =>
        paramlist.Count == 0 ? baseUrl : $"{baseUrl}?{InvariantText.Query(paramlist)}";

    public static object? ParseJsonToClass(Type baseType, object? baseValue) => Reader.Read(baseType, baseValue);

    public static object? ParseClassToJson(object? bValue) => Writer.Write(bValue);

    private static bool Find<T>(IDictionary map, string key, T missing, out T value) where T : IParsable<T>
    {
        var found = map.Contains(key);
        value = found ? Parse<T>(map, key) : missing;
        return found;
    }

    private static T Parse<T>(IDictionary map, string key) where T : IParsable<T> =>
        T.Parse(InvariantText.Of(Require(map, key)), CultureInfo.InvariantCulture);

    private static object? Require(IDictionary map, string key) =>
        map.Contains(key) ? map[key] : throw new KeyNotFoundException($"The map has no key \"{key}\".");

    private static object? ReadEnum(Type type, object value) => type.IsEnum ? Enum.Parse(type, InvariantText.Of(value)) : null;
}
