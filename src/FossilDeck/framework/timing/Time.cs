namespace Orvel;

/// <summary>The time in POSIX seconds: a server's once it has been set, until then the device's.</summary>
public static class Time
{
    private static readonly DateTime _epoc = new(1970, 1, 1);

    // Server time less the whole seconds since start-up, so that changing the device's clock has no effect.
    private static int _offset = -1;

    /// <summary>Whether the clock follows a server.</summary>
    public static bool Valid => _offset > 0;

    public static int Now
    {
        get => GetNow();
        set => SetNow(value);
    }

    public static float deltaTime => Clock.Delta;

    public static float timeScale
    {
        get => Clock.Pace;
        set => Clock.Pace = value;
    }

    public static float realtimeSinceStartup => (float)Clock.RealTime;

    public static int GetNow() => Valid ? (int)Clock.RealTime + _offset : ToPosixTime(Clock.UtcNow);

    public static void SetNow(int value) => _offset = value - (int)Clock.RealTime;

    /// <summary>Time zones are ignored, here and in <see cref="FromPosixTime"/>.</summary>
    public static int ToPosixTime(DateTime time) => (int)(time - _epoc).TotalSeconds;

    public static DateTime FromPosixTime(int time) => _epoc.AddSeconds(time);

    /// <summary>Whole seconds since a local date-time; 0 for one in the future.</summary>
    public static int Since(DateTime dt) => Math.Max(0, (int)(Clock.Now - dt).TotalSeconds);

    public static int Since(int t) => Math.Max(0, Now - t);
}
