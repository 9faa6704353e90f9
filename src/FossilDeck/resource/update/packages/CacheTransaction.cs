namespace Orvel.Resource;

/// <summary>
/// Changes several files of the cache so that all of the changes hold or none. What it takes to undo a change is put
/// on the disk before the change is made, so that the next start can undo a transaction whose process was killed.
/// </summary>
internal sealed class CacheTransaction : IDisposable
{
    public const string OpenFolder = "merge.open";
    public const string CommittedFolder = "merge.done";

    private const string Replaced = "replaced";
    private const string Added = "added";

    private readonly string cache;
    private readonly string journal;

    public CacheTransaction(string cacheFolder)
    {
        cache = cacheFolder;
        journal = Path.Combine(cache, OpenFolder);
        Undo(cache);
        ScratchFolder = Directory.CreateDirectory(Path.Combine(journal, "scratch")).FullName;
    }

    /// <summary>A folder for files in the making. It goes with the transaction.</summary>
    public string ScratchFolder { get; }

    /// <summary>Puts the cache back as it was before a transaction that was not committed, if there is one.</summary>
    public static void Recover(string cacheFolder)
    {
        try
        {
            Undo(cacheFolder);
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            Log.Error($"Cannot undo the unfinished update in {cacheFolder}: {e.Message}");
        }
    }

    /// <summary>The paths of the files below a folder, relative to it.</summary>
    public static string[] FilesBelow(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file))]
        : [];

    /// <summary>Moves a file into the cache under the given name.</summary>
    public void Install(string source, string name)
    {
        var target = Prepared(Path.Combine(cache, name));
        if (File.Exists(target))
        {
            File.Replace(source, target, Prepared(Path.Combine(journal, Replaced, name)));
        }
        else
        {
            File.Create(Prepared(Path.Combine(journal, Added, name))).Dispose();
            File.Move(source, target);
        }
    }

    public void Remove(string name)
    {
        var target = Path.Combine(cache, name);
        if (File.Exists(target))
            File.Move(target, Prepared(Path.Combine(journal, Replaced, name)));
    }

    /// <summary>One rename decides it: from here on there is nothing to undo from.</summary>
    public void Commit() => Directory.Move(journal, Path.Combine(cache, CommittedFolder));

    public void Dispose() => Recover(cache);

    private static void Undo(string cache)
    {
        ResFiles.Discard(Path.Combine(cache, CommittedFolder));
        var journal = Path.Combine(cache, OpenFolder);
        if (!Directory.Exists(journal))
            return;

        foreach (var name in FilesBelow(Path.Combine(journal, Replaced)))
            File.Move(Path.Combine(journal, Replaced, name), Path.Combine(cache, name), overwrite: true);
        foreach (var path in FilesBelow(Path.Combine(journal, Added)).Select(name => Path.Combine(cache, name)).Where(File.Exists))
            File.Delete(path);
        Directory.Delete(journal, recursive: true);
    }

    private static string Prepared(string filePath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        return filePath;
    }
}
