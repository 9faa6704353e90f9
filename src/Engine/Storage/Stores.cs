namespace Engine;

/// <summary>What the stores share: the lock on the data folder, the commit that ends each frame, and word of trouble.</summary>
public static class Stores
{
    private static readonly Queue<StorageProblem> Untold = [];
    private static readonly Dictionary<string, KeptFile> Records = [];
    private static IDisposable? folderLock;

    /// <summary>Raised at the end of a frame, so a listener added at start-up also hears what opening the stores found.</summary>
    public static event Action<StorageProblem>? ProblemFound;

    internal static ValueTable Save { get; private set; } = null!;

    internal static ValueTable Preferences { get; private set; } = null!;

    internal static bool IsSaveRepaired { get; set; }

    /// <exception cref="DataFolderException">The folder is in use, or cannot be read or written.</exception>
    internal static void Open(string folder)
    {
        folderLock = DataFolderLock.Take(folder);
        try
        {
            KeptFile Named(string name) => new(Path.Combine(folder, name));
            Save = new ValueTable(Named(SaveGameStore.FileName), StorageProblem.SaveRestored, StorageProblem.SaveLost);
            Preferences = new ValueTable(
                Named(PreferenceStore.FileName), StorageProblem.SettingsDamaged, StorageProblem.SettingsDamaged);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // Playing on would replace a save that may be perfectly good.
            Release();
            throw new DataFolderException($"The saved game in {folder} cannot be read: {exception.Message}", exception);
        }
    }

    internal static KeptFile Record(string path) =>
        Records.TryGetValue(path, out var file) ? file : Records[path] = new KeptFile(path);

    /// <summary>Has the player told. Safe from any thread.</summary>
    public static void Report(StorageProblem problem)
    {
        lock (Untold)
        {
            if (!Untold.Contains(problem))
                Untold.Enqueue(problem);
        }
    }

    internal static void EndFrame()
    {
        Commit(isUrgent: false);
        lock (Untold)
        {
            while (Untold.TryDequeue(out var problem))
                Guarded.Raise(ProblemFound, problem);
        }
    }

    internal static void Close()
    {
        Commit(isUrgent: true);
        Release();
    }

    private static void Commit(bool isUrgent)
    {
        Save.Commit(isUrgent);
        Preferences.Commit(isUrgent);
        foreach (var file in Records.Values)
            file.Commit(isUrgent);
    }

    private static void Release()
    {
        Records.Clear();
        Untold.Clear();
        (ProblemFound, IsSaveRepaired) = (null, false);
        folderLock?.Dispose();
    }
}
