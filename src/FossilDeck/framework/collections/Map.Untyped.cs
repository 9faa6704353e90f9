/*
 * Exposes the map through the untyped IDictionary, testing or converting keys and values before
 * handing them to the typed methods. Lookups and removal treat a key of the wrong type as absent,
 * while Add and the setter throw ArgumentException through ToTKey and ToTValue. The dictionary
 * enumerator is a ShimEnumerator, so it yields DictionaryEntry values rather than pairs.
 */
using System.Collections;

// The untyped dictionary face, through which the JSON writer and the log print a map.
public partial class Map<TKey, TValue> : IDictionary
{
    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    bool IDictionary.IsFixedSize => false;

    bool IDictionary.IsReadOnly => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    object? IDictionary.this[object key]
    {
        // A null key also gives null here, whereas Contains and Remove throw for it.
        get => key is TKey typed && TryGetValue(typed, out var value) ? value : null;
        set => this[ToTKey(key)] = ToTValue(value);
    }

    void IDictionary.Add(object key, object? value) => Add(ToTKey(key), ToTValue(value));

    bool IDictionary.Contains(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key is TKey typed && ContainsKey(typed);
    }

    void IDictionary.Remove(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key is TKey typed) Remove(typed);
    }

    IDictionaryEnumerator IDictionary.GetEnumerator() => new ShimEnumerator(this);

    private static TKey ToTKey(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key is TKey typed ? typed : throw new ArgumentException("not of type: " + typeof(TKey).FullName, nameof(key));
    }

    /// <summary>
    /// Null passes only where TValue can hold it: it is accepted for string or int?, and refused
    /// for int.
    /// </summary>
    private static TValue ToTValue(object? value) => value switch
    {
        TValue typed => typed,
        null when default(TValue) is null => default!,
        _ => throw new ArgumentException("not of type: " + typeof(TValue).FullName, nameof(value)),
    };
}
