using System.Globalization;

namespace CommonUtilities;

// Unix time and the calendar, by the engine's clock and time zone.
public static partial class Utils
{
    public static DateTime FromUnixTime(long unixTime) => DateTime.UnixEpoch.AddSeconds(unixTime);

    /// <summary>As <see cref="FromUnixTime"/>, but not marked as UTC.</summary>
    public static DateTime fromUnixTime_UTC(long d) => DateTime.SpecifyKind(FromUnixTime(d), DateTimeKind.Unspecified);

    /// <summary>Takes the date's clock value as it stands, whatever its time zone, and rounds to whole seconds.</summary>
    public static int ToUnixTime(DateTime date) => Convert.ToInt32((date - DateTime.UnixEpoch).TotalSeconds);

    public static long getUnixTime_UTC_NOW() => Clock.Source.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>By the UTC date.</summary>
    public static bool IsInToday(long unixTime) => FromUnixTime(unixTime).Date == Clock.UtcNow.Date;

    /// <summary>A text that does not match its pattern is reported and gives the current time.</summary>
    public static string UTCTimeToLocalTime(string utcTime, string informat, string outformat)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (!DateTimeOffset.TryParseExact(utcTime, informat, invariant, DateTimeStyles.AssumeUniversal, out var time))
        {
            Log.Error("Time format exception!" + utcTime);
            time = Clock.Source.GetUtcNow();
        }
        return ToLocal(time.UtcDateTime).ToString(outformat, invariant);
    }

    /// <summary>In local time and the current culture's form.</summary>
    public static string UnixTimeToString(int seconds) => ToLocal(FromUnixTime(seconds)).ToString(CultureInfo.CurrentCulture);

    private static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Source.LocalTimeZone);
}
