namespace Orvel.Net;

/// <summary>
/// Downloads named files into memory, a few at a time and first come, first served; requests for one name share a download.
/// A listener may ask for more from any thread: the lock guards the two tables and is never held while a task runs.
/// </summary>
public class DownloadMgr
{
    private const int DefaultTaskLimit = 4;
    private const int DefaultRetryCount = 3;

    private readonly Lock gate = new();
    private readonly OrderedDictionary<string, DownloadTask> downloadMap = [];
    private readonly OrderedDictionary<string, DownloadTask> waitMap = [];
    private int taskLimit;
    private int downloadRetryCount;
    private DownloadTaskFactory? factory;

    /// <summary>The remote base of downloads that name none.</summary>
    public string Server { get; set; } = "";

    public void Start(DownloadMgrConfig? conf)
    {
        if (conf is null)
        {
            Log.Error("download config is null");
            return;
        }

        factory = conf.fact
            ?? (conf.type == DownloadTaskType.HttpDownload ? new HttpDowloadTaskFactory() : new WebRequestDowloadTaskFactory());
        taskLimit = conf.task_limit > 0 ? conf.task_limit : DefaultTaskLimit;
        downloadRetryCount = conf.download_retry_count > 0 ? conf.download_retry_count : DefaultRetryCount;
        Server = OperatingSystem.IsIOS() ? conf.iphone_res_server_url
            : OperatingSystem.IsAndroid() ? conf.android_res_server_url
            : conf.mac_res_server_url;
    }

    public void Download(string? name, DownloadFinishCallback? func) => Download(name, Server, func, null);

    public void Download(string? name, string remoteUrl, DownloadFinishCallback? func, DownloadProgressCallback? progressFunc)
    {
        if (string.IsNullOrEmpty(name))
            return;

        if (factory is null)
        {
            func?.Invoke(name, DownloadStatus.Failed(new DownloadException("The download manager has not been started.")));
            return;
        }

        // Without a server the name alone would be fetched, and that can be a file of this machine.
        if (string.IsNullOrEmpty(remoteUrl))
        {
            Log.Error("No download server is set, so " + name + " is not downloaded");
            func?.Invoke(name, DownloadStatus.Failed(new DownloadException("No download server is set.")));
            return;
        }

        DownloadTask? task = null, shared = null, replaced = null;
        var mustStart = false;
        lock (gate)
        {
            if (downloadMap.TryGetValue(name, out var known) || waitMap.TryGetValue(name, out known))
            {
                if (known.TryAddListener(func))
                {
                    known.AddListener(progressFunc);
                    return;
                }

                // The task has answered and waits for the next step to leave. Its bytes serve a late request as well, but
                // asking again after a failure means trying again, so a new task takes the place of a failed one.
                if (known.Outcome is { status: DownloadStatus.ST_OK })
                {
                    shared = known;
                }
                else
                {
                    downloadMap.Remove(name);
                    replaced = known;
                }
            }

            if (shared is null)
            {
                task = factory.CreateTask();
                task.AddListener(func);
                task.AddListener(progressFunc);
                mustStart = Enter(name, remoteUrl, task);
            }
        }

        // Listeners run outside the lock, since they may ask for more.
        shared?.AddListener(func);
        replaced?.Release();
        if (mustStart)
            task!.Start();
    }

    public void AddTask(string name, DownloadTask task) => AddTask(name, Server, task);

    public void AddTask(string name, string remoteUrl, DownloadTask task)
    {
        if (Enter(name, remoteUrl, task))
            task.Start();
    }

    public void AddDownloadTask(string name, DownloadTask task)
    {
        lock (gate)
        {
            if (!downloadMap.TryAdd(name, task))
                return;
        }

        task.Start();
    }

    public void AddWaitTask(string name, DownloadTask task)
    {
        lock (gate)
            waitMap.TryAdd(name, task);
    }

    public float GetProgress(string? name)
    {
        lock (gate)
            return name is not null && downloadMap.TryGetValue(name, out var task) ? task.Progress : 0;
    }

    public void Update()
    {
        UpdateWaitMap();
        UpdateDownloadMap();
    }

    public void Shutdown()
    {
        DownloadTask[] running;
        lock (gate)
        {
            running = [.. downloadMap.Values];
            downloadMap.Clear();
            waitMap.Clear();
        }

        foreach (var task in running)
            task.Release();
    }

    /// <summary>Files the task as running or waiting. True when the caller has to start it.</summary>
    private bool Enter(string name, string remoteUrl, DownloadTask task)
    {
        task.ResName = name;
        task.RemoteUrl = remoteUrl;
        task.RetryCount = downloadRetryCount;
        lock (gate)
        {
            if (downloadMap.Count < taskLimit)
                return downloadMap.TryAdd(name, task);
            waitMap.TryAdd(name, task);
            return false;
        }
    }

    private void UpdateWaitMap()
    {
        while (PromoteNext() is { } task)
            task.Start();
    }

    private DownloadTask? PromoteNext()
    {
        lock (gate)
        {
            while (waitMap.Count > 0 && downloadMap.Count < taskLimit)
            {
                var (name, task) = waitMap.GetAt(0);
                waitMap.RemoveAt(0);
                if (downloadMap.TryAdd(name, task))
                    return task;
            }

            return null;
        }
    }

    private void UpdateDownloadMap()
    {
        ILookup<bool, DownloadTask> byDone;
        lock (gate)
        {
            if (downloadMap.Count == 0)
                return;
            byDone = downloadMap.Values.ToLookup(task => task.IsDone);
            foreach (var task in byDone[true])
                downloadMap.Remove(task.ResName);
        }

        foreach (var task in byDone[true])
            task.Release();
        foreach (var task in byDone[false])
            task.Update();
    }
}
