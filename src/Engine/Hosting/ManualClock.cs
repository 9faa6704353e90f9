namespace Engine;

/// <summary>A clock that moves only when it is told to. It has no timers: the engine counts frames instead.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private long elapsedTicks;

    /// <summary>The calendar. Setting it passes no real time, just as when the user sets the device's clock.</summary>
    public DateTimeOffset Calendar { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan time)
    {
        elapsedTicks += time.Ticks;
        Calendar += time;
    }

    public override DateTimeOffset GetUtcNow() => Calendar.ToUniversalTime();

    public override long GetTimestamp() => elapsedTicks;
}
