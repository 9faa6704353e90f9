/// <summary>Brings a database that ships with the game into the data folder, where it can be written.</summary>
internal static class PackagedDatabase
{
    /// <summary>True when a whole database stands at <paramref name="target"/> afterwards.</summary>
    public static bool Provide(string packagedFolder, string dbName, string target)
    {
        if (File.Exists(target))
        {
            if (dbName != LocalDataBase.StaticFile)
                return true;

            File.Delete(target);
        }

        if (Read(Path.Combine(packagedFolder, dbName), dbName) is not { } bytes)
            return false;

        try
        {
            // SQLite would play a journal left by a crash back into the fresh copy.
            if (File.Exists(target + "-journal"))
                File.Delete(target + "-journal");

            SafeFile.WriteAllBytes(target, bytes);
            return true;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    private static byte[]? Read(string source, string dbName)
    {
        if (!source.Contains("://") && !File.Exists(source))
        {
            Log.Info($"ERROR: the file DB named {dbName} doesn't exist in the PackagedData Folder, please copy it there.");
            return null;
        }

        using var request = UrlFetch.GetBlocking(source);
        if (request.Error is null)
            return request.Bytes;

        Log.Error(request.Error);
        return null;
    }
}
