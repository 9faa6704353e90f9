/*
 * Holds a store's values in memory as JSON text and hands the whole table to its file on commit.
 * Lookups parse the text anew, so each caller gets its own copy. One lock guards the values and
 * the change flag together.
 */
namespace Engine;

/// <summary>Plain values by key, kept in one flat JSON file. Each is held as its text, so what is put in is a snapshot.</summary>
internal sealed class ValueTable(KeptFile file, StorageProblem ifRestored, StorageProblem ifLost)
{
    private readonly Lock gate = new();
    private readonly OrderedDictionary<string, string> values = file.Read(PlainJson.ReadObject, ifRestored, ifLost) ?? [];
    private bool hasChanged;

    public KeptFile File => file;

    public bool Has(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    public LoadResult TryGet<T>(string key, out T value)
    {
        value = default!;
        lock (gate)
        {
            return !values.TryGetValue(key, out var json) ? LoadResult.Missing
                : PlainJson.TryRead(json, out value) ? LoadResult.Loaded
                : LoadResult.WrongType;
        }
    }

    public void Set(string key, object? value)
    {
        // Converted before the lock is taken, so a value that cannot be stored throws with the
        // table untouched.
        var json = PlainJson.Write(value);
        lock (gate)
        {
            // An absent key yields null, which differs from any text, so a new key counts as a
            // change.
            hasChanged |= values.GetValueOrDefault(key) != json;
            values[key] = json;
        }
    }

    public void Delete(string key)
    {
        lock (gate)
            hasChanged |= values.Remove(key);
    }

    public void Clear()
    {
        lock (gate)
        {
            hasChanged |= values.Count > 0;
            values.Clear();
        }
    }

    public void Commit(bool isUrgent)
    {
        lock (gate)
        {
            // The text is built only after a change; the file's own Commit runs either way.
            if (hasChanged)
                file.Stage(PlainJson.WriteObject(values));
            hasChanged = false;
            file.Commit(isUrgent);
        }
    }
}
