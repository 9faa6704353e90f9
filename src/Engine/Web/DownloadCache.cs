using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>Downloads kept in the data folder: one version of each URL.</summary>
internal static class DownloadCache
{
    public static string PathOf(string url, int version) => Path.Combine(
        Folders.Data,
        "download-cache",
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))),
        FormattableString.Invariant($"v{version}"));

    /// <summary>A cache that cannot be written costs another download later, nothing more.</summary>
    public static void Keep(string path, byte[] bytes)
    {
        try
        {
            SafeFile.WriteAllBytes(path, bytes);
            foreach (var other in new FileInfo(path).Directory!.GetFiles().Where(file => file.Name != Path.GetFileName(path)))
                other.Delete();
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"A download could not be cached: {failure.Message}");
        }
    }
}
