/*
 * Saves the map as its generation, comparer, table size and pairs, and rebuilds it in two stages.
 * The deserialising constructor only keeps the SerializationInfo; OnDeserialization later reads
 * it, allocates the arrays and adds the pairs. Hash codes are not saved, so each key is hashed
 * anew by the restored comparer.
 */
using System.Runtime.Serialization;

// The save and restore hooks of the platform's object serialisation.
public partial class Map<TKey, TValue> : ISerializable, IDeserializationCallback
{
    private SerializationInfo? serialization_info;

    /// <summary>The map is unusable until <see cref="OnDeserialization"/>: only then are the saved keys complete.</summary>
    public Map(SerializationInfo info, StreamingContext context) => serialization_info = info;

    public virtual void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        ArgumentNullException.ThrowIfNull(info);
        var pairs = new KeyValuePair<TKey, TValue>[count];
        CopyTo(pairs, 0);
        info.AddValue("Version", generation);
        info.AddValue("Comparer", hcp);
        info.AddValue("HashSize", table.Length);
        info.AddValue("KeyValuePairs", pairs);
    }

    public virtual void OnDeserialization(object? sender)
    {
        // Null for a map made by another constructor and after a first restore, so a repeated call
        // does nothing.
        if (serialization_info is null) return;

        var size = 0;
        KeyValuePair<TKey, TValue>[]? pairs = null;
        foreach (var entry in serialization_info)
        {
            switch (entry.Name)
            {
                case "Version": generation = (int)entry.Value!; break;
                case "Comparer": hcp = (IEqualityComparer<TKey>?)entry.Value ?? EqualityComparer<TKey>.Default; break;
                case "HashSize": size = (int)entry.Value!; break;
                case "KeyValuePairs": pairs = (KeyValuePair<TKey, TValue>[]?)entry.Value; break;
            }
        }

        // The loop above gathers the saved values first, whatever their order, because Add needs
        // both the comparer and a table with at least one bucket.
        InitArrays(Math.Max(size, INITIAL_SIZE));
        count = 0;
        foreach (var (key, value) in pairs ?? []) Add(key, value);
        generation++;
        serialization_info = null;
    }
}
