using System.Collections;

namespace Orvel;

/// <summary>Gets the untyped enumerator of a value whose type is known only at run time; null when there is none.</summary>
public static class AOT
{
    public static IEnumerator? GetEnumerator(object? obj) => Open(obj, (IEnumerable items) => items.GetEnumerator());

    public static IDictionaryEnumerator? GetDictionaryEnumerator(object? obj) =>
        Open(obj, (IDictionary table) => table.GetEnumerator());

    private static TEnumerator? Open<TFace, TEnumerator>(object? obj, Func<TFace, TEnumerator> open) where TEnumerator : class
    {
        if (obj is null) return null;
        if (obj is not TFace face)
        {
            HDebug.LogError($"Object does not implement {typeof(TFace).Name} interface: {obj.GetType().FullName}");
            return null;
        }

        try
        {
            return open(face);
        }
        catch (Exception)
        {
            // The callers report a collection that cannot be walked.
            return null;
        }
    }
}
