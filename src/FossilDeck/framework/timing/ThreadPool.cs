namespace Orvel;

/// <summary>A fixed number of workers over one first-in, first-out queue. They run until the process ends.</summary>
public sealed class ThreadPool
{
    private const int StackSize = 256 * 1024;

    private readonly int _maxThreads;
    private readonly Queue<AsyncTask> _queue = new(16);
    private readonly AutoResetEvent _event = new(false);
    private bool _running;

    public sealed class AsyncTask(Action<object?> action, object? state)
    {
        public readonly Action<object?> action = action;
        public readonly object? state = state;
        public Exception? exception;

        /// <summary>Written last, so whoever sees it set also sees <see cref="exception"/>.</summary>
        public volatile bool done;
    }

    public ThreadPool(int maxThreads)
    {
        _maxThreads = maxThreads;
        Start();
    }

    public void Start()
    {
        if (Interlocked.Exchange(ref _running, true)) return;
        for (var i = 0; i < _maxThreads; i++) new Thread(_Thread, StackSize) { Name = "threadpool", IsBackground = true }.Start();
    }

    public AsyncTask Queue(Action<object?> action, object? state)
    {
        var task = new AsyncTask(action, state);
        lock (_queue) _queue.Enqueue(task);
        Wakeup();
        return task;
    }

    public void Wakeup() => _event.Set();

    /// <summary>Runs the oldest task on the calling thread; false when none is waiting.</summary>
    public bool JoinForOne()
    {
        AsyncTask? task;
        lock (_queue)
        {
            if (!_queue.TryDequeue(out task)) return false;

            // Signals in quick succession merge into one, which would leave a task waiting beside an idle worker.
            if (_queue.Count > 0) Wakeup();
        }

        try
        {
            task.action(task.state);
        }
        catch (Exception failure)
        {
            task.exception = failure;
        }
        task.done = true;
        return true;
    }

    /// <summary>Helps until the queue is empty. Tasks that workers have already taken are not waited for.</summary>
    public void Wait()
    {
        while (JoinForOne()) { }
    }

    private void _Thread()
    {
        while (_running)
        {
            if (!JoinForOne()) _event.WaitOne();
        }
    }
}
