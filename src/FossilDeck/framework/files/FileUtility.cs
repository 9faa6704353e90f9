/// <summary>Copies and moves files and folder trees, keeping their shape. File-system errors reach the caller.</summary>
public static class FileUtility
{
    public delegate bool WantToCopyFile(string fileFullPath);

    public delegate string ChangeFileContent(string originalFileContents);

    /// <summary>Without <paramref name="wantToOverride"/>, existing files are kept and not offered to the callback.</summary>
    public static void CopyDirectory(string srcPath, string aimPath, bool wantToOverride, WantToCopyFile? wantToCopyFile = null)
    {
        foreach (var (entry, target) in PrepareTargets(srcPath, aimPath))
        {
            if (Directory.Exists(entry)) CopyDirectory(entry, target, wantToOverride, wantToCopyFile);
            else if ((wantToOverride || !File.Exists(target)) && wantToCopyFile?.Invoke(entry) != false)
                File.Copy(entry, target, wantToOverride);
        }
    }

    /// <summary>
    /// Merges a folder into another and removes it. Without <paramref name="wantToOverride"/>, whatever would replace an
    /// existing file stays behind in the source.
    /// </summary>
    public static void MoveDirectory(string srcPath, string aimPath, bool wantToOverride)
    {
        if (!Directory.Exists(srcPath)) return;
        foreach (var (entry, target) in PrepareTargets(srcPath, aimPath))
        {
            var isFolder = Directory.Exists(entry);
            if (!wantToOverride && File.Exists(target))
            {
                if (isFolder) Log.Error("<<>>>>>>>>>>--------------------" + Path.GetDirectoryName(entry));
            }
            else if (isFolder) MoveDirectory(entry, target, wantToOverride);
            else File.Move(entry, target, wantToOverride);
        }
        if (!Directory.EnumerateFileSystemEntries(srcPath).Any()) Directory.Delete(srcPath);
    }

    public static void CopyBinFile(string src, string dest, bool _override)
    {
        if (File.Exists(src)) File.Copy(src, dest, _override);
    }

    /// <summary>Replaces <paramref name="dest"/> in one step, so a failed move leaves it as it was.</summary>
    public static void MoveFile(string src, string dest)
    {
        if (File.Exists(src)) File.Move(src, dest, overwrite: true);
    }

    public static void CopyFile(string srcPath, string aimPath, ChangeFileContent? changeFileContent = null)
    {
        var text = File.ReadAllText(srcPath);
        if (!Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(aimPath))))
            throw new DirectoryNotFoundException($"The folder of {aimPath} does not exist.");

        // The target may be the source itself, which a failed write must not cost.
        SafeFile.WriteAllText(aimPath, changeFileContent is null ? text : changeFileContent(text));
    }

    /// <summary>The relative reference, with "/" between its segments, from the folder <paramref name="curPath"/>.</summary>
    public static string GetRelativePath(string absPath, string curPath) =>
        new Uri(Path.TrimEndingDirectorySeparator(curPath) + "/.").MakeRelativeUri(new Uri(absPath)).ToString();

    /// <summary>Makes the target folder and pairs each entry of the source with its place there.</summary>
    private static IEnumerable<(string Entry, string Target)> PrepareTargets(string srcPath, string aimPath)
    {
        // A tree copied or moved into itself would grow until the path is too long.
        if (AsFolder(aimPath).StartsWith(AsFolder(srcPath), StringComparison.Ordinal))
            throw new IOException($"The target folder {aimPath} lies inside the source folder {srcPath}.");

        var entries = Directory.GetFileSystemEntries(srcPath);
        Directory.CreateDirectory(aimPath);
        return entries.Select(entry => (entry, Path.Join(aimPath, Path.GetFileName(entry))));
    }

    private static string AsFolder(string path) => Path.GetFullPath(Path.Join(Path.GetFullPath(path), "/"));
}
