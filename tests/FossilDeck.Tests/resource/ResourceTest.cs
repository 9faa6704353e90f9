using Orvel.Net;
using Orvel.Resource;

namespace FossilDeck.Tests;

/// <summary>
/// Base of tests that run the resource manager on packed assets. Dependencies and atlases stay open for the life of the
/// process, so each test keeps those in folders that no other test uses.
/// </summary>
public abstract class ResourceTest(ResMgr? manager = null) : EngineTest
{
    protected ResMgr Manager { get; } = manager ?? new ResMgr();

    protected static string Cache => Path.Combine(Folders.Data, "res");

    protected HandDownloads Downloads { get; } = new();

    private bool isStarted;

    protected List<string> OpenBundles => Manager.AssetBundleMgr.GetAliveBundles().ConvertAll(info => $"{info.name}#{info.count}");

    public override void Dispose()
    {
        // Shutting down saves the loader's index, and a shared manager that this test never started would save it into
        // the folder of an earlier test, which is gone by now.
        if (isStarted)
            Manager.Shutdown();
        Manager.Loader.Clear();
        Manager.Status = ResMgrStatus.ST_READY;
        base.Dispose();
    }

    protected static void Pack(params (string File, string Text)[] files) =>
        AssetPacker.WriteBundles(new MemorySource(files), Cache);

    protected void StartWith(params (string File, string Text)[] files)
    {
        Pack(files);
        Start();
        Assert.True(Manager.IsReady);
    }

    protected void Start()
    {
        isStarted = true;
        Manager.Loader.Clear();
        Manager.Start(new ResMgrConfig
        {
            asset_map_file = "asset_map.txt",
            bundle_map_file = "bundle_map.txt",
            atlas_met_file = "atlas_met.txt",
            loaderConf =
            {
                local_res_url = Folders.Data,

                // The tests finish the downloads by hand, so the server is never asked.
                download_mgr_conf = { fact = Downloads, mac_res_server_url = "http://localhost/res" },
            },
        });
        Step(2);
    }

    /// <summary>Moves files from the cache to the server, whose downloads the test finishes by hand.</summary>
    protected void MoveToServer(params string[] names)
    {
        foreach (var name in names)
        {
            Downloads.Files[name] = File.ReadAllBytes(Path.Combine(Cache, name));
            File.Delete(Path.Combine(Cache, name));
        }

        var index = string.Join('\n', names.Select(name => $"{name},new,false"));
        Manager.Loader.OnDownloadIndexFinish("index.txt", DownloadStatus.Ok(System.Text.Encoding.UTF8.GetBytes(index)));
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Manager.Update();
            Host.Step();
        }
    }

    /// <summary>Bundles open on another thread, so the number of frames that it takes varies.</summary>
    protected void StepUntil(Func<bool> condition) => LoopbackServer.Await(() =>
    {
        Step();
        return condition();
    });

    protected void AssertLogged(string text) => Assert.Contains(Host.Lines, line => line.Text.Contains(text));

    protected void AssertNothingHeld()
    {
        Assert.Empty(AssetRef.AssetList);
        Assert.Empty(OpenBundles);
    }

    /// <summary>Makes listeners of every kind and notes what they hear, as "name:code".</summary>
    protected sealed class Ear(Action? afterwards = null)
    {
        public List<string> Heard { get; } = [];

        public List<AssetRef> Handles { get; } = [];

        public List<EngineObject?> Sprites { get; } = [];

        public AssetLoadListener ForAsset => new(this, nameof(OnAsset));

        public AtlasLoadListener ForSprite => new(this, nameof(OnSprite));

        public BundleLoadListener ForBundle => new(this, nameof(OnCode));

        public SceneLoadListener ForScene => new(this, nameof(OnCode));

        private void OnAsset(string name, AssetRef? handle, int code)
        {
            if (handle is not null)
                Handles.Add(handle);
            OnCode(name, code);
        }

        private void OnSprite(string name, EngineObject? sprite, int code)
        {
            Sprites.Add(sprite);
            OnCode(name, code);
        }

        private void OnCode(string name, int code)
        {
            Heard.Add($"{name}:{code}");
            afterwards?.Invoke();
        }
    }

    protected sealed class HandDownloads : DownloadTaskFactory
    {
        public Dictionary<string, byte[]> Files { get; } = [];

        public List<DownloadTask> Tasks { get; } = [];

        public DownloadTask CreateTask()
        {
            Tasks.Add(new IdleTask());
            return Tasks[^1];
        }

        /// <summary>Ends a download on another thread, as a real one may.</summary>
        public void Finish(string name, bool succeeds = true)
        {
            var status = succeeds ? DownloadStatus.Ok(Files[name]) : DownloadStatus.Failed(new DownloadException());
            var thread = new Thread(() => Tasks.Last(task => task.ResName == name).FireFinishEvent(status));
            thread.Start();
            thread.Join();
        }

        private sealed class IdleTask : DownloadTask;
    }
}
