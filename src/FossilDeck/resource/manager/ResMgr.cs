/*
 * Brings the resource system up, drives its managers frame by frame and shuts them down. Start
 * picks the configured map files and starts the loader; later calls of Update move the status from
 * waiting, through loading the maps, to ready, or to an error. The maps are fetched through the
 * loader, which answers within the call or later from a download thread. Update also runs the
 * managers in timed steps and then serves the requests whose bundles have arrived.
 */
using System.Diagnostics;

namespace Orvel.Resource;

/// <summary>The entry of the resource system. It is started once and then updated every frame, on the main thread.</summary>
public partial class ResMgr : Singleton<ResMgr>
{
    private const int SlowMilliseconds = 60;

    /// <summary>
    /// Shared by the steps, which restart it in turn, so one step must not run inside another.
    /// </summary>
    private readonly Stopwatch sw = new();
    private MapFile[] mapFiles = [];
    /// <summary>
    /// Volatile because a map's handler may set an error on a download thread while the main thread
    /// reads the status.
    /// </summary>
    private volatile int status;

    public ResMgr()
    {
        // Property initialisers have run by now, so a manager that is handed this object can
        // already reach the loader and the maps, but not the managers created after it.
        BundleMgr = new BundleMgr(this);
        AssetBundleMgr = new AssetBundleMgr(this);
        SceneBundleMgr = new SceneBundleMgr(this);
        AvatarBundleMgr = new AvatarBundleMgr(this);
        AtlasMgr = new AtlasMgr(this);
    }

    /// <summary>One of <see cref="ResMgrStatus"/>.</summary>
    public int Status { get => status; set => status = value; }

    public bool IsReady => Status == ResMgrStatus.ST_READY;

    public bool IsError => Status < 0;

    public ResVersion Ver { get; } = new();

    public ResLoader Loader { get; } = new();

    public BundleDepMap BundleDepMap { get; } = new();

    /// <summary>Asset name to bundle.</summary>
    public ResIdxMap ResIdxMap { get; } = new();

    /// <summary>Sprite name to atlas.</summary>
    public ResIdxMap AtlasMap { get; } = new();

    public ResMetMap ResMetMap { get; } = new();

    public BundleMgr BundleMgr { get; }

    public AssetBundleMgr AssetBundleMgr { get; }

    public SceneBundleMgr SceneBundleMgr { get; }

    public AvatarBundleMgr AvatarBundleMgr { get; }

    public AtlasMgr AtlasMgr { get; }

    public void Start(ResMgrConfig? conf)
    {
        if (conf is null)
        {
            HDebug.LogError("res mgr config is null");
            return;
        }

        MapFile[] maps =
        [
            new(conf.bundle_map_file, OnLoadBundleMap),
            new(conf.asset_map_file, OnLoadAssetMap),
            new(conf.bundle_met_file, OnLoadBundleMet),
            new(conf.atlas_met_file, OnLoadAtlasMap),
        ];
        // A map without a name would be answered with ST_ILLEAGAL_NAME, which its handler would
        // turn into an error status.
        mapFiles = Array.FindAll(maps, map => !string.IsNullOrEmpty(map.Name));
        // The maps are requested by a later Update, not here, so what is started below is ready
        // before a map is parsed.
        Status = ResMgrStatus.ST_WAITING;
        Loader.Start(conf.loaderConf);
        ResIdxMap.Start();
        AtlasMap.Start();
        BundleMgr.Start();
        AssetBundleMgr.Start();
        SceneBundleMgr.Start();
        AvatarBundleMgr.Start();
    }

    public void Update()
    {
        AdvanceStartUp();
        SubStep(static m => m.Loader.Downloader.Update(), "loader time: ", "loader.Update execption: ");
        SubStep(static m => m.BundleMgr.Update(), "bundle mgr time: ", "bundleMgr.Update execption : ");
        SubStep(static m => m.AssetBundleMgr.Update(), "asset mgr time: ", "assetMgr.Update execption : ");
        SubStep(static m => m.AtlasMgr.Update(), "atlas mgr time: ", "atlasMgr.Update execption : ");
        SubStep(static m => m.AvatarBundleMgr.Update(), "avatar mgr time: ", "avatarMgr.Update execption : ");
        // Comes last so that bundles reported during the steps above are served in the same frame.
        // Having no error text, it lets an exception through to the caller of Update.
        SubStep(static m => m.DispatchLoadedBundles(), "dispatch bundle time: ", null);
    }

    /// <summary>Reads the cache's index and maps again, after an update has changed them.</summary>
    public void ReloadResIdx()
    {
        // LoadCacheIndex does not replace an entry that is already in the table, so without this
        // the old checksums would stay.
        Loader.Clear();
        Loader.LoadCacheIndex();
        LoadMaps();
    }

    public void Shutdown()
    {
        asyncAssetMap.Clear();
        ResIdxMap.Clear();
        AtlasMap.Clear();
        BundleDepMap.Clear();
        BundleMgr.Shutdown();
        AssetBundleMgr.Shutdown();
        SceneBundleMgr.Shutdown();
        AvatarBundleMgr.Shutdown();
        Loader.SaveLocalIndexFile();
    }

    /// <summary>
    /// Makes at most one transition per call. With all maps cached, the first call loads them and
    /// the second sets ST_READY; with no maps, the first call is enough. No branch leads out of an
    /// error.
    /// </summary>
    private void AdvanceStartUp()
    {
        if (Status == ResMgrStatus.ST_WAITING && Loader.IsError)
        {
            Status = ResMgrStatus.ST_RES_LOADER_ERROR;
        }
        else if (Status == ResMgrStatus.ST_WAITING && Loader.IsReady)
        {
            // Set first, so that the error of a map that fails within the call stands.
            Status = mapFiles.Length == 0 ? ResMgrStatus.ST_READY : ResMgrStatus.ST_DOWNLOADING_MAP;
            LoadMaps();
        }
        else if (Status == ResMgrStatus.ST_DOWNLOADING_MAP && Array.TrueForAll(mapFiles, static map => map.IsLoaded))
        {
            Status = ResMgrStatus.ST_READY;
        }
    }

    private void LoadMaps()
    {
        // The operator |= does not short-circuit, so a reload parses a map again although its flag
        // is already true. A failed reload leaves the flag true and shows only in Status.
        foreach (var map in mapFiles)
            Loader.LoadRes(map.Name, (name, st) => map.IsLoaded |= map.OnLoad(name, st));
    }

    private bool OnLoadBundleMap(string name, ResLoadStatus st) =>
        TryReadMap(name, st, ResMgrStatus.ST_LOAD_BUNDLE_MAP_ERROR, BundleDepMap.Clear, BundleDepMap.Parse);

    private bool OnLoadAssetMap(string name, ResLoadStatus st) =>
        TryReadMap(name, st, ResMgrStatus.ST_LOAD_ASSET_MAP_ERROR, ResIdxMap.Clear, ResIdxMap.Parse);

    private bool OnLoadBundleMet(string name, ResLoadStatus st) =>
        TryReadMap(name, st, ResMgrStatus.ST_LOAD_ASSET_MAP_ERROR, ResMetMap.Clear, ResMetMap.Parse);

    private bool OnLoadAtlasMap(string name, ResLoadStatus st) =>
        TryReadMap(name, st, ResMgrStatus.ST_LOAD_ATLAS_MAP_ERROR, AtlasMap.Clear, AtlasMap.Parse);

    /// <summary>
    /// Reads the file before clearing, so a failure leaves the map's former content in place.
    /// </summary>
    private bool TryReadMap(string name, ResLoadStatus st, int errorStatus, Action clear, Action<string> parse)
    {
        if (st.status != ResLoadStatus.ST_OK || ResFiles.ReadLines(st.res_path) is not { } lines)
        {
            Log.Error($"The resource map {name} cannot be loaded.");
            Status = errorStatus;
            return false;
        }

        // A map keeps the first value of a name, which after an update would be the old one.
        clear();
        parse(string.Join('\n', lines));
        return true;
    }

    /// <param name="errorText">None to let an exception through.</param>
    private void SubStep(Action<ResMgr> step, string timeLabel, string? errorText)
    {
        sw.Restart();
        try
        {
            step(this);
        }
        catch (Exception exception) when (errorText is not null)
        {
            // The exception ends here, so the remaining steps of the frame still run.
            Log.Error(errorText + exception.Message);
        }

        // Also reached after a caught exception. A step of 60 ms is not logged, one of 61 is.
        if (sw.ElapsedMilliseconds > SlowMilliseconds)
            Log.Info(timeLabel + sw.ElapsedMilliseconds);
    }

    private sealed record MapFile(string Name, Func<string, ResLoadStatus, bool> OnLoad)
    {
        /// <summary>
        /// Written by whichever thread delivers the map and read by the main thread in
        /// AdvanceStartUp.
        /// </summary>
        public volatile bool IsLoaded;
    }
}
