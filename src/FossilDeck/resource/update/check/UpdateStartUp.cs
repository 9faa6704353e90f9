using Orvel.Resource;

namespace Orvel;

/// <summary>What has to be in place, after the resource start-up, before the version check.</summary>
public static class UpdateStartUp
{
    public static string VersionFilePath => Path.Combine(AppPath.CacheResFolder, SysDef.RES_VERSION_FILE);

    /// <summary>From here on the resource manager and the named events have to be stepped every frame.</summary>
    public static void Run(string serverUrl)
    {
        var packages = PckChecker.Get();
        packages.CacheResFolder = AppPath.CacheResFolder;
        packages.AssetsResFolder = AppPath.AssetsResFolder;
        packages.ziper.Init();
        UnZipperQueueChecker.Get().Init();
        DownloadChecker.Get().InitIdxInfo(AppPath.CacheResFolder);
        packages.InitPckConfigData();

        var version = ResMgr.Get().Ver;
        if (version.Load(VersionFilePath))
            SysDef.version = version.ToString();
        LoginProxy.Get().ServerUrl = serverUrl;
    }
}
