namespace Engine;

/// <summary>Keeps a second game out of a data folder. The system holds the lock, so it ends with the process.</summary>
internal static class DataFolderLock
{
    private static int DiskFull => OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28;

    /// <exception cref="DataFolderException">The folder is in use or cannot be written.</exception>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Probe(folder);
            return File.Open(Path.Combine(folder, ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (SafeFile.IsHeldByAnother(exception))
        {
            throw new DataFolderException($"The game is already running on the data folder {folder}.", exception);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            throw new DataFolderException($"The data folder {folder} cannot be written: {exception.Message}", exception);
        }
    }

    /// <summary>An old lock file opens even in a folder that takes no new files.</summary>
    private static void Probe(string folder)
    {
        try
        {
            File.Create(Path.Combine(folder, $".probe-{Guid.NewGuid():N}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException exception) when (exception.HResult == DiskFull)
        {
            // The game can still be played, and is saved once there is room.
        }
    }
}
