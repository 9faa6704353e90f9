namespace Engine;

/// <summary>Runs the engine without a window, on a hand-stepped clock, for tests and tools.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<LogLine> lines = [];

    /// <param name="options">Its clock is used if it is a <see cref="ManualClock"/>; otherwise one is made.</param>
    /// <param name="flushesToDisk">Waits for the disk at each commit, as the game in a window does.</param>
    public HeadlessHost(RuntimeOptions options, bool flushesToDisk = false)
    {
        Time = options.Time as ManualClock ?? new ManualClock(new DateTimeOffset(2025, 3, 10, 9, 0, 0, TimeSpan.Zero));
        Log.Written += Record;
        try
        {
            Runtime = new Runtime(options with { Time = Time, FlushesToDisk = flushesToDisk });
            PlayFrame = () => Runtime.Frame();
        }
        catch
        {
            Log.Written -= Record;
            throw;
        }
    }

    public Runtime Runtime { get; }

    public ManualClock Time { get; }

    /// <summary>How far the clock moves before each frame.</summary>
    public TimeSpan FrameTime { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>Plays each frame once the clock has moved. As it comes, it draws nothing.</summary>
    public Action PlayFrame { get; set; }

    /// <summary>Every line logged so far, but for the exceptions already taken.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(FrameTime);
            PlayFrame();
        }
    }

    /// <summary>Plays frames for this much real time.</summary>
    public void Play(double seconds) => Step((int)Math.Ceiling(Math.Round(seconds / FrameTime.TotalSeconds, 4)));

    /// <summary>Plays frames until the condition holds. Returns false if it still does not after the given time.</summary>
    public bool PlayUntil(Func<bool> condition, double seconds)
    {
        for (var deadline = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime >= deadline)
                return false;
        }

        return true;
    }

    /// <summary>Presses at a screen point for one frame, lets go, and plays that frame too.</summary>
    public void Tap(Vector2 screenPoint) => Drag(screenPoint, screenPoint, frames: 0);

    /// <summary>Presses, moves evenly over some frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Send(InputKind.Press, from);
        for (var i = 1; i <= frames; i++)
            Send(InputKind.Move, Vector2.Lerp(from, to, (float)i / frames));
        Send(InputKind.Release, to);
    }

    /// <summary>Plays one frame with this input.</summary>
    public void Send(InputKind kind, Vector2 screenPoint = default, float notches = 0)
    {
        Input.Post(new InputEvent(kind, screenPoint, notches));
        Step();
    }

    public void SavePng(string path, int width = 540)
    {
        using var snapshot = new Snapshot(width);
        snapshot.SavePng(path);
    }

    /// <summary>Hands over the exceptions logged so far, which then no longer count against the run.</summary>
    public List<Exception> TakeExceptions()
    {
        lock (lines)
        {
            List<Exception> taken = [.. lines.Select(line => line.Exception).OfType<Exception>()];
            lines.RemoveAll(line => line.Exception is not null);
            return taken;
        }
    }

    /// <exception cref="AggregateException">Exceptions were logged and nobody took them.</exception>
    public void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Record;
        if (TakeExceptions() is [_, ..] exceptions)
            throw new AggregateException("Exceptions were logged.", exceptions.Take(5));
    }

    private void Record(LogLine line)
    {
        lock (lines)
            lines.Add(line);
    }
}
