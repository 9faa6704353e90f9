/// <summary>
/// Reads saved values without trusting them. What is missing, of the wrong type or out of range gives way to the first-run
/// value that the caller passes; an array does so entry by entry, and always comes back at its first-run length.
/// </summary>
internal sealed class SaveReader
{
    private readonly List<SaveKey> repaired = [];

    /// <summary>
    /// Holds each damaged key once, in the order of discovery.
    /// </summary>
    public IReadOnlyList<SaveKey> Repaired => repaired;

    /// <summary>
    /// The check runs only on a value that was loaded; a failed load goes straight to the fallback.
    /// </summary>
    public T Value<T>(SaveKey key, T firstRun, Predicate<T>? isSound = null) =>
        SaveGameStore.TryLoad(key.ToString(), out T value) == LoadResult.Loaded && (isSound?.Invoke(value) ?? true)
            ? value
            : Instead(key, firstRun);

    public int Number(SaveKey key, int firstRun, int max = int.MaxValue) =>
        Value(key, firstRun, value => value >= 0 && value <= max);

    /// <summary>
    /// Nullable entries let one bad number be replaced alone. If the whole array cannot be read,
    /// the empty one makes every entry fall back.
    /// </summary>
    public int[] Numbers(SaveKey key, int[] firstRun, int max = int.MaxValue, int min = 0) =>
        Numbers(key, Value<int?[]>(key, []), firstRun, min, _ => max);

    public int[] Numbers(SaveKey key, int[] firstRun, int[] maxima) =>
        Numbers(key, Value<int?[]>(key, []), firstRun, 0, i => maxima[i]);

    /// <summary>
    /// A null row is read as an empty one, which Numbers fills from that row's first-run values.
    /// </summary>
    public int[][] Rows(SaveKey key, int[][] firstRun, int max) =>
        Entries(key, Value<int?[]?[]>(key, []), firstRun, (row, i) => Numbers(key, row ?? [], firstRun[i], 0, _ => max));

    public bool[] Flags(SaveKey key, bool[] firstRun) =>
        Entries(key, Value<bool?[]>(key, []), firstRun, (flag, i) => flag ?? Instead(key, firstRun[i]));

    public string[] Texts(SaveKey key, string[] firstRun) =>
        Entries(key, Value<string?[]>(key, []), firstRun, (text, i) => text ?? Instead(key, firstRun[i]));

    /// <summary>
    /// A comparison with null is false, so a null entry falls back like one out of range.
    /// </summary>
    private int[] Numbers(SaveKey key, int?[] stored, int[] firstRun, int min, Func<int, int> maxAt) =>
        Entries(key, stored, firstRun, (value, i) => value >= min && value <= maxAt(i) ? value.Value : Instead(key, firstRun[i]));

    private T[] Entries<TStored, T>(SaveKey key, TStored[] stored, T[] firstRun, Func<TStored, int, T> read)
    {
        if (stored.Length != firstRun.Length)
            NoteRepair(key);
        // The first-run array sets the length. With four first-run zeros, a stored [7, 9] becomes
        // [7, 9, 0, 0]; surplus stored entries are dropped.
        return [.. firstRun.Select((fallback, i) => i < stored.Length ? read(stored[i], i) : fallback)];
    }

    private T Instead<T>(SaveKey key, T firstRun)
    {
        NoteRepair(key);
        return firstRun;
    }

    private void NoteRepair(SaveKey key)
    {
        // Several entries of one array can fail, yet the key is listed and logged once.
        if (repaired.Contains(key))
            return;

        repaired.Add(key);
        Log.Warning($"The saved \"{key}\" is missing or damaged; its first-run value stands in for what cannot be used.");
    }
}
