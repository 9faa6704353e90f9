namespace Engine;

/// <summary>
/// The player's saved values: bool, int, string, local date-time, and arrays and lists of these. All that one frame
/// saves reaches the disk together, at its end.
/// </summary>
public static class SaveGameStore
{
    public const string FileName = "save.json";

    public static bool Has(string key) => Stores.Save.Has(key);

    /// <summary>Saves the value as it is now; later changes to an array do not reach the store.</summary>
    public static void Save<T>(string key, T value) => Stores.Save.Set(key, value);

    /// <summary>
    /// Loads a fresh copy. A bad entry makes an array of plain numbers or flags the wrong type, but is null in an array
    /// that can hold null: ask for <c>int?[]</c> to keep the good entries.
    /// </summary>
    public static LoadResult TryLoad<T>(string key, out T value) => Stores.Save.TryGet(key, out value);

    /// <exception cref="KeyNotFoundException">The store does not hold the key.</exception>
    /// <exception cref="InvalidCastException">It holds another type.</exception>
    public static T Load<T>(string key) => TryLoad(key, out T value) switch
    {
        LoadResult.Loaded => value,
        LoadResult.Missing => throw new KeyNotFoundException($"The save has no \"{key}\"."),
        _ => throw new InvalidCastException($"The saved \"{key}\" is not a {typeof(T).Name}."),
    };

    public static void Delete(string key) => Stores.Save.Delete(key);

    /// <summary>For a game that found values it cannot use: keeps a copy of the file as it was, and has the player told.</summary>
    public static void ReportRepair()
    {
        if (Stores.IsSaveRepaired)
            return;

        Stores.IsSaveRepaired = true;
        Stores.Save.File.KeepAsDamaged();
        Stores.Report(StorageProblem.SaveRepaired);
    }
}
