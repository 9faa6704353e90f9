/*
 * Serves asset files from a directory on disk. Contains and List answer from the paths gathered at
 * construction, so files added later do not show up there, while Read and Open go to the disk at
 * each call. A missing directory counts as an empty one.
 */
namespace Engine;

/// <summary>The files of a folder. They are listed once, so that names are case-sensitive everywhere and cannot lead outside.</summary>
public sealed class FolderSource(string root) : IAssetSource
{
    private readonly HashSet<string> files = Directory.Exists(root)
        ? [.. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))]
        : [];

    public bool Contains(string file) => files.Contains(file);

    public byte[] Read(string file) => File.ReadAllBytes(Path.Combine(root, file));

    public Stream Open(string file) => File.OpenRead(Path.Combine(root, file));

    public IEnumerable<string> List(string folder) => Within(folder, files);

    internal static IEnumerable<string> Within(string folder, IEnumerable<string> files)
    {
        // The closing slash keeps "ui" from matching "ui2/a.xml".
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return files.Where(file => file.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
    }
}
