using System.Collections;
using System.Globalization;
using Orvel;

/// <summary>Child attachment, time texts and small conversions for the screens.</summary>
public static partial class MyTools
{
    private static readonly CultureInfo Plain = CultureInfo.InvariantCulture;

    /// <summary>As "25:01:01": the hours do not wrap at a day.</summary>
    public static string ParseSecondsToHHMMSS(int seconds) =>
        string.Create(Plain, $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}");

    /// <summary>As "01:05.250". Three minutes and more show as zero.</summary>
    public static string FormatSecondsToMMSS(float seconds)
    {
        if (seconds >= 180) return "00:00.000";

        // Rounding up must not give a fourth digit.
        var millis = MathF.Min((seconds - MathF.Floor(seconds)) * 1000, 999);
        return string.Create(Plain, $"{(int)(seconds / 60):00}:{(int)(seconds % 60):00}.{millis:000}");
    }

    /// <summary>As "01:05".</summary>
    public static string FormatSecondsToMMSS(int seconds) => string.Create(Plain, $"{seconds / 60:00;-0}:{seconds % 60:00;-0}");

    /// <summary>Whole seconds until the next local midnight.</summary>
    public static int GetSecondsUntilNextDay()
    {
        // Should midnight pass between the two readings of the clock, this is 0.
        return (int)-Clock.Since(Clock.Now.Date.AddDays(1)).TotalSeconds;
    }

    /// <summary>Weeks begin on Monday, and week 1 is the one that holds 1 January.</summary>
    public static int ParseWeekOfYear(DateTime dateTime) =>
        Plain.Calendar.GetWeekOfYear(dateTime, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    /// <summary>An opaque colour from "red,green,blue", each from 0 to 255.</summary>
    public static Color ParseStringToColor(string s) => Color.FromVector(new Vector4(ParseStringToVector3(s) / 255, 1));

    /// <exception cref="FormatException">The text does not begin with three comma-separated numbers.</exception>
    public static Vector3 ParseStringToVector3(string s) => s.Split(',') is [var x, var y, var z, ..]
        ? new Vector3(Invariant.Decimal<float>(x), Invariant.Decimal<float>(y), Invariant.Decimal<float>(z))
        : throw new FormatException($"\"{s}\" is not three comma-separated numbers.");

    /// <summary>Halves round toward positive infinity.</summary>
    public static double Round(double value, int digit)
    {
        var scale = Math.Pow(10, digit);
        return Math.Floor(value * scale + 0.5) / scale;
    }

    /// <summary>One of <paramref name="count"/> points on a circle, clockwise from the top.</summary>
    public static Vector2 CalcTangentPointByCircleAngle(float index, float count, float r)
    {
        var (sin, cos) = MathF.SinCos((index / count * 360 - 90) * -MathF.PI / 180);
        return new Vector2(cos, sin) * r;
    }

    /// <summary>As <see cref="Util.FromList"/>, with every key turned into its text.</summary>
    public static Hashtable CreateHash(params object?[] parmList) =>
        Util.FromList([.. parmList.Select((item, i) => i % 2 == 0 ? Invariant.Text(item) : item)]);
}
