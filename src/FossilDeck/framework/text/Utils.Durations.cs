/*
 * Splits a count of seconds into days, hours, minutes and seconds by integer division and
 * remainder, then joins the parts as text. The formats differ in whether hours wrap at a day:
 * 93784 seconds gives "2:03:04" from ts2HMS but "26h 03m" from ts2HM.
 */
using static System.FormattableString;

namespace CommonUtilities;

// Spans of seconds as text.
public static partial class Utils
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>As "1:01:01"; the hours wrap at a day.</summary>
    public static string ts2HMS(long ts) => Invariant($"{HourOfDay(ts)}:{MinuteOfHour(ts):00}:{ts % Minute:00}");

    /// <summary>As "1H 02M 05S" with a blank for <paramref name="sp"/>.</summary>
    public static string ts2HSMWithUnit(long ts, string sp, bool fixzero) => fixzero
        ? Invariant($"{ts / Hour}H{sp}{MinuteOfHour(ts):00}M{sp}{ts % Minute:00}S")
        : Invariant($"{ts / Hour}H{sp}{MinuteOfHour(ts)}M{sp}{ts % Minute}S");

    /// <summary>As "1h 02m".</summary>
    public static string ts2HM(long ts) => Invariant($"{ts / Hour}h {MinuteOfHour(ts):00}m");

    /// <summary>As "1d 1h 1m".</summary>
    public static string ts2DHM(long ts) => Invariant($"{ts / Day}d {HourOfDay(ts)}h {MinuteOfHour(ts)}m");

    /// <summary>
    /// Gives the parts as numbers beside the ts2DHM text; leftover seconds are dropped, so 93784
    /// sets 1, 2 and 3.
    /// </summary>
    public static string ts2SeperateDHM(long ts, out int d, out int h, out int m)
    {
        d = (int)(ts / Day);
        h = HourOfDay(ts);
        m = MinuteOfHour(ts);
        return ts2DHM(ts);
    }

    /// <summary>As "1 01:01:01", the days first.</summary>
    public static string FormatDowncount(int dc, bool withSeconds)
    {
        var text = $"{IntToString(dc / Day)} {_getFormatTimeString(HourOfDay(dc))}:{_getFormatTimeString(MinuteOfHour(dc))}";
        return withSeconds ? $"{text}:{_getFormatTimeString(dc % Minute)}" : text;
    }

    /// <summary>As "100:59:59".</summary>
    public static string FormatDowncountByHour(int dc) =>
        $"{_getFormatTimeString(dc / Hour)}:{_getFormatTimeString(MinuteOfHour(dc))}:{_getFormatTimeString(dc % Minute)}";

    /// <summary>
    /// Puts a zero before a single digit and leaves longer numbers, such as 100 hours, at full
    /// width.
    /// </summary>
    public static string _getFormatTimeString(int t) => t > 9 ? IntToString(t) : "0" + IntToString(t);

    /// <summary>
    /// Whole days are removed first: 93784 leaves 7384, which holds 2 full hours.
    /// </summary>
    private static int HourOfDay(long seconds) => (int)(seconds % Day / Hour);

    /// <summary>
    /// Whole hours are removed first: 93784 leaves 184, which holds 3 full minutes.
    /// </summary>
    private static int MinuteOfHour(long seconds) => (int)(seconds % Hour / Minute);
}
