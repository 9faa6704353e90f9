using System.Reflection;

internal static class RecordProperties
{
    /// <summary>The public properties as they were declared, a base class's first. Reflection promises no order.</summary>
    public static IEnumerable<PropertyInfo> Of(Type type) => type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.GetIndexParameters().Length == 0)
        .OrderBy(property => Depth(property.DeclaringType))
        .ThenBy(property => property.MetadataToken);

    /// <summary>Whether the type is a class in no namespace, or in one that begins with any of the prefixes.</summary>
    public static bool IsRecordOf(this Type type, string[] namespacePrefixes) =>
        type.IsClass
        && (type.Namespace is not { } name || namespacePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)));

    private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);
}
