using Orvel.Resource;

namespace Orvel;

/// <summary>The name under which the file behind a URL is kept in the cache.</summary>
internal static class PackageUrl
{
    public static string LastSegment(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>The last segment of the URL's path, or null when that is no name for a file directly in the cache.</summary>
    public static string? FileName(string? url)
    {
        var name = LastSegment((url ?? "").Split('?', '#')[0]);
        return IsPlainName(name) ? name : null;
    }

    /// <summary>Commas and line breaks are ruled out too, since the name becomes a field of the flag files.</summary>
    public static bool IsPlainName(string name) =>
        ResFiles.IsSafeName(name) && name != "." && name == name.Trim() && !name.AsSpan().ContainsAny("/\\,\r\n");

    public static string Complaint(string? url) => "The url format is not right :" + url;
}
