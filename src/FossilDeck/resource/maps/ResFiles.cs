using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Orvel.Resource;

/// <summary>What all files of the resource folder share: names that stay inside it, and text replaced in one step.</summary>
public static class ResFiles
{
    /// <summary>
    /// Whether a name from outside stays inside the folder that it is joined with. Both kinds of separator and
    /// drive letters count on every platform, so that one package means the same everywhere.
    /// </summary>
    public static bool IsSafeName([NotNullWhen(true)] string? name) =>
        name is [not ('/' or '\\'), ..] && !name.AsSpan().ContainsAny(':', '\0') && !name.Split('/', '\\').Contains("..");

    /// <summary>The file's lines, or null when it cannot be read.</summary>
    public static string[]? ReadLines(string? path)
    {
        try
        {
            return string.IsNullOrEmpty(path) ? null : File.ReadAllLines(path);
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            return null;
        }
    }

    /// <summary>Replaces the file in one step. When that fails the old file stays as it was.</summary>
    public static bool WriteLines(string? path, IEnumerable<string> lines)
    {
        if (string.IsNullOrEmpty(path))
            return false;

        var text = new StringBuilder();
        foreach (var line in lines)
            text.AppendLine(line);
        try
        {
            SafeFile.WriteAllText(path, text.ToString());
            return true;
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            Log.Warning($"Cannot write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes a file or folder that is of no more use. One that will not go is only worth a warning.</summary>
    public static void Discard(string path)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            else if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            Log.Warning($"Cannot delete {path}: {e.Message}");
        }
    }
}
