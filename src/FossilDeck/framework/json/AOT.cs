using System.Collections;

namespace Orvel;

/// <summary>Gets the untyped enumerator of a value whose type is known only at run time; null when there is none.</summary>
public static class AOT
{
    public static IEnumerator? GetEnumerator(object? obj) =>
        Open(obj, (IEnumerable items) => items.GetEnumerator(), "Object does not implement IEnumerable interface: ");

    public static IDictionaryEnumerator? GetDictionaryEnumerator(object? obj) =>
        Open(obj, (IDictionary table) => table.GetEnumerator(), "Object does not implement IDictionary interface: ");

    /// <param name="refusal">The error for a value without the interface, which the value's type name follows.</param>
    private static TEnumerator? Open<TFace, TEnumerator>(object? obj, Func<TFace, TEnumerator> open, string refusal)
        where TEnumerator : class
    {
        if (obj is null) return null;
        if (obj is not TFace face)
        {
            HDebug.LogError(refusal + obj.GetType().FullName);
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
