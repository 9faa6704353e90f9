using Orvel.Resource;
using static Orvel.OTA_UnZiper;

namespace Orvel;

/// <summary>
/// Schedules unpack jobs on the thread pool, in the order that the queue file allows. The tables belong to the main
/// thread; a worker reaches it only through named events, and ends every job with <see cref="Finish"/>.
/// </summary>
public abstract class MultiThreadUnCompressBase
{
    /// <summary>Held around the merge of one package.</summary>
    protected static readonly Lock Locker = new();

    /// <summary>Held around the creation of a work folder.</summary>
    protected static readonly Lock LockerFile = new();

    protected UnZipType _unZipType = UnZipType.SevenZip;
    protected DateTime _startTime;

    private readonly List<UnZipPckInfo> _unZipWaitingQueue = [];
    private readonly HashSet<UnZipPckInfo> _unZippingSet = [];
    private readonly Dictionary<UnZipPckInfo, Requester> _unZipCallbackDict = [];
    private int _maxUnZiperThreadCount = 1;

    /// <summary>Whether a worker may be changing the cache right now.</summary>
    public bool IsBusy => _unZippingSet.Count > 0;

    /// <summary>Must have run before a job can complete.</summary>
    public virtual void Init()
    {
        _startTime = Clock.Now;
        var events = EventMgr.Get();
        events.UnRegisterHandler(UnZipCompleteEvent.EventName, OnZipCompleted);
        events.RegisterHandler(UnZipCompleteEvent.EventName, OnZipCompleted);
        events.UnRegisterHandler(UnZipProgressEvent.EventName, OnMultiThreadUnZipProgress);
        events.RegisterHandler(UnZipProgressEvent.EventName, OnMultiThreadUnZipProgress);
    }

    /// <summary>The body of a job, run on the thread pool with its <see cref="UnZipPckInfo"/>.</summary>
    public abstract void UnZipThreadFunc(object? param);

    public void ExecuteUnZip(string? fileName, string? entryName, ZipThreadType threadType, Action<object>? callback) =>
        ExecuteUnZip(fileName, callback, entryName, threadType);

    /// <summary>
    /// Registers a job when a file is named, and starts what may start. The job ends in <paramref name="callback"/>
    /// when the package has been applied and in <paramref name="failed"/> when it has not.
    /// </summary>
    public void ExecuteUnZip(string? fileName, Action<object>? callback, string? entryName, ZipThreadType threadType,
        Action<UpdateFailure>? failed = null)
    {
        if (!string.IsNullOrEmpty(fileName))
        {
            var job = new UnZipPckInfo(fileName, entryName, threadType);
            if (_unZipWaitingQueue.Exists(other => other.FileName == job.FileName))
            {
                var message = "Duplicate unzip file name = " + fileName;
                Log.Error(message);
                failed?.Invoke(new UpdateFailure(UpdateFault.Refused, message));
                return;
            }

            _unZipWaitingQueue.Add(job);
            _unZipCallbackDict[job] = new Requester(callback, failed);
        }

        StartNext();
    }

    /// <summary>Drops the jobs that have not started. A running job goes on to its end but calls nobody.</summary>
    public void CancelAll()
    {
        _unZipWaitingQueue.RemoveAll(job => !_unZippingSet.Contains(job));
        _unZipCallbackDict.Clear();
    }

    public UnZipPckInfo? FindFreeZipFile()
    {
        if (_unZipWaitingQueue.Count == 0)
            return null;

        _maxUnZiperThreadCount = ChooseThreadCount();
        return _unZippingSet.Count >= _maxUnZiperThreadCount
            ? null
            : _unZipWaitingQueue.Find(job => UnZipperQueueChecker.Get().CheckUnzip(job.FileName));
    }

    public int ChooseThreadCount() => _unZipWaitingQueue.Exists(job => job.zipThreadType == ZipThreadType.ONE) ? 1 : 2;

    public void OnZipCompleted(Event e)
    {
        if (e is UnZipCompleteEvent { fileName: var job } end && _unZippingSet.Remove(job))
        {
            _unZipWaitingQueue.Remove(job);
            _unZipCallbackDict.Remove(job, out var requester);
            if (end.failure is { } failure)
            {
                // The package keeps its place in the queue: later ones build on it and must not overtake it.
                requester.Failed?.Invoke(failure);
            }
            else
            {
                UnZipperQueueChecker.Get().RemoveQueueFlag(job.FileName);
                ResMgr.Get().ReloadResIdx();
                requester.Done?.Invoke(job);
            }
        }

        StartNext();
    }

    /// <summary>Registered so that a progress report always has a handler, whether or not a screen is listening.</summary>
    public void OnMultiThreadUnZipProgress(Event e)
    {
    }

    protected static void Finish(UnZipPckInfo job, UpdateFailure? failure) =>
        EventMgr.Get().SendEvent(new UnZipCompleteEvent(UnZipCompleteEvent.EventName, job, failure));

    protected static void LogUnpackError(string error) => Log.Info("ERROR:LoginProxy.OnUnZipBaseTwoCompleted, error = " + error);

    /// <summary>The package's path in the first of the two folders that holds it.</summary>
    protected static string FindPackage(UnZipPckInfo job, string firstFolder, string secondFolder)
    {
        var path = Path.Combine(firstFolder, job.pckName);
        if (!File.Exists(path))
            path = Path.Combine(secondFolder, job.pckName);
        if (!File.Exists(path))
            Log.Info("ERROR:LoginProxy.OnUnZipBaseTwoCompleted, error = filePath : " + path + "---- not exist");
        return path;
    }

    /// <summary>Makes an empty work folder: what a run that was cut off left there must not be merged.</summary>
    protected static void CreateWorkFolder(string path)
    {
        lock (LockerFile)
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            Directory.CreateDirectory(path);
        }
    }

    private void StartNext()
    {
        if (FindFreeZipFile() is not { } job)
        {
            Log.Info("freePckInfo is zero to uncompress");
            return;
        }

        job.SetStartTime();
        if (_unZippingSet.Add(job))
            System.Threading.ThreadPool.QueueUserWorkItem(UnZipThreadFunc, job);
    }

    private readonly record struct Requester(Action<object>? Done, Action<UpdateFailure>? Failed);
}
