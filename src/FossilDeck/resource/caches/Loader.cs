namespace Orvel;

/// <summary>Builds the addresses of packs, bundles and scene bundles, and starts requests for them.</summary>
public static class Loader
{
    private const int CachedVersion = 1;

    private static readonly Dictionary<string, string> _packs = [];

    public static bool CanUseCache { get; set; }

    public static string Folder => "android/";

    /// <summary>The address of the data that is shipped with the application.</summary>
    public static string DataPath => field ??= Device.Platform switch
    {
        Platform.Android => $"jar:file://{Folders.Assets}!/assets/",
        Platform.IOS => $"file://{Folders.Assets}/{Folder}",
        Platform.Desktop when OperatingSystem.IsMacOS() => $"file://{Folders.Assets}/../../{Folder}",
        _ => $"file://{Folders.Assets}/../{Folder}",
    };

    public static void OverridePath(string pack, string path) => _packs[pack] = path;

    public static string GetBaseURL(string pack) => _packs.GetValueOrDefault(pack) ?? $"{DataPath}{pack}/";

    public static UrlFetch Load(string pack, string path)
    {
        var url = GetBaseURL(pack) + path;
        HDebug.Log(CanUseCache ? $"Loading {url} from cache" : $"Loading {url}");
        return CanUseCache ? UrlFetch.GetCached(url, CachedVersion) : UrlFetch.Get(url);
    }

    /// <summary>"ui/main" lies in "ui/bundle_main.assetbundle".</summary>
    public static string GetBundlePath(string bundleId) =>
        bundleId.Insert(bundleId.LastIndexOf('/') + 1, "bundle_") + ".assetbundle";

    public static UrlFetch LoadBundle(string pack, string bundleId) => Load(pack, GetBundlePath(bundleId));

    public static UrlFetch LoadScene(string pack, string name) => Load(pack, $"scene_{name}.assetbundle");
}
