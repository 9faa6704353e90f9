/*
 * Lets the map act as a collection of key and value pairs and copies its entries into arrays.
 * Copying walks the enumerator and turns each entry into an element through a Transform; the key
 * and value views reuse it with pick_key and pick_value. The generic CopyTo fills a typed array,
 * while Do_ICollectionCopyTo takes an untyped one, passes an exact type match on to CopyTo and
 * otherwise stores the elements as objects.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

// The map as a collection of pairs, and copying into arrays.
public partial class Map<TKey, TValue>
{
    internal delegate TRet Transform<out TRet>(TKey key, TValue value);

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> pair) => ContainsKeyValuePair(pair);

    /// <summary>
    /// The value must match too: with 1 and "a" stored, removing the pair of 1 and "b" returns
    /// false and keeps the entry.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> pair) =>
        ContainsKeyValuePair(pair) && Remove(pair.Key);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index) => CopyTo(array, index, make_pair);

    void ICollection.CopyTo(Array array, int index)
    {
        if (array is DictionaryEntry[] entries) CopyTo(entries, index, (key, value) => new DictionaryEntry(key, value));
        else Do_ICollectionCopyTo(array, index, make_pair);
    }

    private bool ContainsKeyValuePair(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out var value) && EqualityComparer<TValue>.Default.Equals(pair.Value, value);

    private void CopyTo<T>(T[] array, int index, Transform<T> transform)
    {
        CopyToCheck(array, index);
        foreach (var (key, value) in this) array[index++] = transform(key, value);
    }

    private void Do_ICollectionCopyTo<T>(Array? array, int index, Transform<T> transform)
    {
        if (array?.GetType() == typeof(T[]))
        {
            CopyTo((T[])array, index, transform);
            return;
        }

        CopyToCheck(array, index);
        try
        {
            var element = array.GetType().GetElementType()!;
            // Without this test, int keys and a string[] would pass the cast below and fail only
            // at the first element, so an empty map would raise nothing.
            if ((typeof(T).IsPrimitive || element.IsPrimitive) && !element.IsAssignableFrom(typeof(T)))
                throw new InvalidCastException($"{element} cannot hold {typeof(T)}.");
            var objects = (object?[])array;
            // A store can fail midway, for example with object keys going into a string[];
            // elements written before that stay in the array.
            foreach (var (key, value) in this) objects[index++] = transform(key, value);
        }
        catch (Exception error) when (error is InvalidCastException or ArrayTypeMismatchException)
        {
            throw new ArgumentException("Cannot copy source collection elements to destination array", nameof(array), error);
        }
    }

    private void CopyToCheck([NotNull] Array? array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // An index equal to the length passes, which suits an empty map. Length 5 and index 3
        // leave two places, so three entries are refused below.
        if (index > array.Length) throw new ArgumentException("index larger than largest valid index of array");
        if (array.Length - index < Count) throw new ArgumentException("Destination array cannot hold the requested elements!");
    }

    private static TKey pick_key(TKey key, TValue value) => key;

    private static TValue pick_value(TKey key, TValue value) => value;

    private static KeyValuePair<TKey, TValue> make_pair(TKey key, TValue value) => new(key, value);
}
