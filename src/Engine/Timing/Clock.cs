namespace Engine;

/// <summary>Game time, real time and the calendar, all read from the host's clock. Times are in seconds.</summary>
public static class Clock
{
    private static long startedAt;
    private static double frameBeganAt;

    /// <summary>The host's clock, for time-outs and the like.</summary>
    public static TimeProvider Source { get; private set; } = TimeProvider.System;

    /// <summary>How fast game time runs. At 0 it stands still, and with it sequences, tweens and animations.</summary>
    public static float Pace { get; set; } = 1;

    /// <summary>Game time at the start of this frame.</summary>
    public static double GameTime { get; private set; }

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>Real time since start-up, read afresh at each call.</summary>
    public static double RealTime => Source.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>The real time that this frame covers.</summary>
    public static float RealDelta { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => Source.GetLocalNow().DateTime;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>
    /// The time that has really passed since a local date and time, though the clocks were changed in between; negative for
    /// one to come. An hour that came twice counts as its second coming.
    /// </summary>
    public static TimeSpan Since(DateTime local) => UtcNow - local + Source.LocalTimeZone.GetUtcOffset(local);

    internal static void Begin(TimeProvider source)
    {
        Source = source;
        startedAt = source.GetTimestamp();
        frameBeganAt = 0;
        Pace = 1;
        GameTime = 0;
        Delta = 0;
        RealDelta = 0;
        Frame = 0;
    }

    internal static void BeginFrame()
    {
        // Loading before the first frame is not time that anyone played.
        var now = RealTime;
        var elapsed = Frame++ == 0 ? 0 : now - frameBeganAt;
        frameBeganAt = now;
        (RealDelta, Delta) = ((float)elapsed, (float)elapsed * Pace);
        GameTime += elapsed * Pace;
    }
}
