namespace Orvel;

/// <summary>Copies, moves, lists and removes the files of a folder tree. File-system errors reach the caller.</summary>
public class FileToolkit
{
    /// <summary>Copies the tree's files flat into one folder: all, or those whose extension (with its dot) is listed.</summary>
    public static void CopyAllFilesToDirectory(string? srcPath, string? outPath, ICollection<string>? filter) =>
        CopyFlat(srcPath, outPath, file => filter is null || filter.Contains(Path.GetExtension(file)));

    public static void CopyAllFilesToDirectoryWithoutExt(string? srcPath, string? outPath, ICollection<string>? filter) =>
        CopyFlat(srcPath, outPath, file => filter is null || !filter.Contains(Path.GetExtension(file)));

    public static void CopyAllFilesWithoutMetaToDirectory(string? srcPath, string? outPath) =>
        CopyFlat(srcPath, outPath, file => !file.Contains(".meta"));

    public static void RemoveDirectory(string path, bool recursion)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursion);
    }

    /// <summary>Removes the folder with its files; its sub-folders only with <paramref name="recursion"/>.</summary>
    public static void RemoveDirectoryFiles(string path, bool recursion)
    {
        if (!Directory.Exists(path)) return;
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);

        // The platform's recursive delete removes a linked folder's link and not what it points to.
        Directory.Delete(path, recursion);
    }

    /// <summary>
    /// Merges a folder into another and removes it. Existing files are always replaced, whatever
    /// <paramref name="wantToOverride"/> says, each in one step, so a crash leaves the old file or the new one.
    /// </summary>
    public static void MoveDirectory(string srcPath, string aimPath, bool wantToOverride) =>
        FileUtility.MoveDirectory(srcPath, aimPath, wantToOverride: true);

    /// <summary>Appends the tree's files, a folder's own before those of its sub-folders.</summary>
    public static void GetDirectoryFilesRecursive(string path, ref List<string> dirFiles)
    {
        if (dirFiles is null) Log.Error("dirFiles need init outside this method");
        else if (Directory.Exists(path)) dirFiles.AddRange(FilesBelow(path));
    }

    private static void CopyFlat(string? srcPath, string? outPath, Func<string, bool> wanted)
    {
        if (string.IsNullOrEmpty(srcPath) || string.IsNullOrEmpty(outPath)) return;

        // Listed first, because the target may lie inside the source.
        foreach (var file in FilesBelow(srcPath).Where(wanted).ToList())
        {
            var target = Path.Join(outPath, Path.GetFileName(file));
            if (Path.GetFullPath(target) != Path.GetFullPath(file)) File.Copy(file, target, overwrite: true);
        }
    }

    private static IEnumerable<string> FilesBelow(string folder) =>
        Directory.GetFiles(folder).Concat(Directory.GetDirectories(folder).SelectMany(FilesBelow));
}
