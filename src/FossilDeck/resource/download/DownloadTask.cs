namespace Orvel.Net;

public delegate void DownloadFinishCallback(string name, DownloadStatus st);

public delegate void DownloadProgressCallback(string name, float progress);

/// <summary>One download into memory. Listeners may be added from any thread; each finish listener is called once.</summary>
public abstract class DownloadTask
{
    private readonly Lock gate = new();
    private DownloadFinishCallback? finishEvent;
    private DownloadProgressCallback? progressEvent;
    private DownloadStatus? outcome;

    /// <summary>How many failed attempts are repeated.</summary>
    public int RetryCount { get; set; }

    public string RemoteUrl { get; set; } = "";

    public string ResName { get; set; } = "";

    public virtual float Progress => 0;

    public virtual bool IsDone => false;

    public virtual void Start()
    {
    }

    public virtual void Release()
    {
    }

    public virtual void Update()
    {
    }

    /// <summary>What the finish listeners were told; null until then.</summary>
    internal DownloadStatus? Outcome
    {
        get
        {
            lock (gate)
                return outcome;
        }
    }

    /// <summary>A listener added after the end is told the outcome at once.</summary>
    public void AddListener(DownloadFinishCallback? listener)
    {
        if (listener is not null && !TryAddListener(listener))
            Tell(listener, outcome!);
    }

    public void AddListener(DownloadProgressCallback? listener)
    {
        lock (gate)
            progressEvent += listener;
    }

    public void RemoveListener(DownloadFinishCallback? listener)
    {
        lock (gate)
            finishEvent -= listener;
    }

    public void RemoveListener(DownloadProgressCallback? listener)
    {
        lock (gate)
            progressEvent -= listener;
    }

    public void FireFinishEvent(DownloadStatus st)
    {
        DownloadFinishCallback? listeners;
        lock (gate)
        {
            outcome = st;
            listeners = finishEvent;
            finishEvent = null;
        }

        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Tell(listener, st);
    }

    public void FireProgressEvent(float progress) => progressEvent?.Invoke(ResName, progress);

    /// <summary>False, with nothing added, once the finish listeners have been called.</summary>
    internal bool TryAddListener(DownloadFinishCallback? listener)
    {
        lock (gate)
        {
            if (outcome is not null)
                return false;
            finishEvent += listener;
            return true;
        }
    }

    private void Tell(DownloadFinishCallback listener, DownloadStatus st)
    {
        try
        {
            listener(ResName, st);
        }
        catch (Exception e)
        {
            // The requesters of one file know nothing of each other, so one must not cost another its answer.
            Log.Exception(e);
        }
    }
}
