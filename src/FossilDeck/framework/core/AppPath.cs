namespace Orvel;

/// <summary>The persistent resource folder. Safe on any thread: the data folder is fixed when the engine starts.</summary>
public static class AppPath
{
    public static string AssetsResFolder => Path.Join(Folders.Data, "res");

    /// <summary>The same folder with a trailing separator, ready for a file name to be appended.</summary>
    public static string CacheResFolder => Path.Join(Folders.Data, "res/");

    /// <summary>There is nothing to prepare: the folders follow <see cref="Folders.Data"/>.</summary>
    public static void OnInit() { }

    /// <summary>The tail of the path from "Assets/" on; the whole path when it has no such part.</summary>
    public static string DataPathToAssetPath(string path) =>
        path[Math.Max(path.IndexOf("Assets/", StringComparison.Ordinal), 0)..];
}
