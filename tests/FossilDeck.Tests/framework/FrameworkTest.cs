using System.Globalization;
using Orvel;

namespace FossilDeck.Tests;

/// <summary>Runs in a locale with a decimal comma and a zone eight hours from UTC, so that leaning on either shows.</summary>
public abstract class FrameworkTest : EngineTest
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);

    private int linesTaken;

    protected FrameworkTest()
        : base(options => options with { Time = new ManualClock(new DateTimeOffset(2026, 3, 7, 14, 5, 9, TimeSpan.Zero), Zone) })
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>The console lines since the last call.</summary>
    protected string[] TakeLog()
    {
        string[] texts = [.. Host.Lines.Skip(linesTaken).Select(line => line.Text)];
        linesTaken += texts.Length;
        return texts;
    }

    protected static string MessageOf<T>(Action action) where T : Exception => Assert.Throws<T>(action).Message;
}
