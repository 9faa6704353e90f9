/*
 * Checks helpers for durations, dates, numbers in text, word filtering, names and gzip, mostly by
 * comparing small tables of input and expected text. The calendar test sets the host's clock, so
 * its results do not depend on the machine. The gzip tests build their own streams; TwoMembers
 * makes one of two packed parts with the second cut at a chosen place, and they check both the
 * text recovered and whether the log reports damage.
 */
using System.Globalization;
using System.IO.Compression;
using CommonUtilities;
using Orvel;

namespace FossilDeck.Tests;

public sealed class TextHelperTests : FrameworkTest
{
    /// <summary>
    /// 90123 seconds are 25 hours, 2 minutes and 3 seconds. Some forms print 25 hours, some split
    /// off a day, and ts2HMS shows 1 because it drops the day. Fractions are cut, not rounded, so
    /// 5.9999 prints as 05.999.
    /// </summary>
    [Fact]
    public void Durations_print_in_each_of_their_forms()
    {
        (string Expected, string Actual)[] cases =
        [
            ("25:01:01", MyTools.ParseSecondsToHHMMSS(90061)),
            ("01:05.250", MyTools.FormatSecondsToMMSS(65.25f)),
            ("00:05.999", MyTools.FormatSecondsToMMSS(5.9999f)),
            ("00:00.000", MyTools.FormatSecondsToMMSS(180f)),
            ("100:05", MyTools.FormatSecondsToMMSS(6005)),
            ("1:02:03", Utils.ts2HMS(90123)),
            ("25H 02M 03S", Utils.ts2HSMWithUnit(90123, " ", true)),
            ("25H2M3S", Utils.ts2HSMWithUnit(90123, "", false)),
            ("25h 02m", Utils.ts2HM(90123)),
            ("1d 1h 2m", Utils.ts2DHM(90123)),
            ("1 01:02:03", Utils.FormatDowncount(90123, true)),
            ("100:59:10", Utils.FormatDowncountByHour(363550)),
        ];
        Assert.All(cases, c => Assert.Equal(c.Expected, c.Actual));
    }

    /// <summary>
    /// Week 1 starts on 1 January, whatever the weekday, and each Monday starts another. 1 January
    /// 2023 was a Sunday, so week 2 began the very next day.
    /// </summary>
    [Theory]
    [InlineData("2024-01-07 23:59", 1)]
    [InlineData("2024-01-08 00:00", 2)]
    [InlineData("2023-01-01 15:00", 1)]
    [InlineData("2023-01-02 09:00", 2)]
    [InlineData("2024-12-31 18:00", 53)]
    public void Weeks_begin_at_midnight_on_Monday(string time, int week) =>
        Assert.Equal(week, MyTools.ParseWeekOfYear(DateTime.Parse(time, CultureInfo.InvariantCulture)));

    [Fact]
    public void The_calendar_helpers_tell_local_time_from_UTC()
    {
        // Half past the last minute of the local day, eight hours ahead of UTC, where it is still
        // 15:59:30. Of the 29.5 seconds left, 29 whole ones count.
        Host.Time.Calendar = new DateTimeOffset(2026, 3, 7, 23, 59, 30, 500, TimeSpan.FromHours(8));
        Assert.Equal(29, MyTools.GetSecondsUntilNextDay());
        // The day meant here is the UTC one: an hour later is already tomorrow locally but 16:59
        // in UTC, while nine hours later passes midnight there too.
        Assert.True(Utils.IsInToday(Utils.getUnixTime_UTC_NOW() + 3600));
        Assert.False(Utils.IsInToday(Utils.getUnixTime_UTC_NOW() + 9 * 3600));
        Assert.Equal("01/01/1970 08:00:00", Utils.UnixTimeToString(0));
        Assert.Equal("02 04:30", Utils.UTCTimeToLocalTime("2026-01-01 20:30", "yyyy-MM-dd HH:mm", "dd HH:mm"));
        // Text that cannot be read as a time gives the current local time and a line in the log.
        Assert.Equal("07 23:59", Utils.UTCTimeToLocalTime("soon", "yyyy-MM-dd HH:mm", "dd HH:mm"));
        Assert.Equal(["Time format exception!soon"], TakeLog());
    }

    [Fact]
    public void Numbers_in_texts_have_a_decimal_point()
    {
        // A fourth number is ignored, but fewer than three throw.
        Assert.Equal(new Vector3(1.5f, -2, 3), MyTools.ParseStringToVector3("1.5, -2,3,4"));
        Assert.Equal(new Color(1, 0, 0.2f), MyTools.ParseStringToColor("255,0,51"));
        Assert.Throws<FormatException>(() => MyTools.ParseStringToVector3("1,2"));
        // Entries that do not convert are left out, so the result may be shorter than the input.
        Assert.Equal([1, 3], Util.GetIntArray(new object?[] { "1", "x", "2.5", null, 3.0 }));
        Assert.Equal([2.5f, 0.5f], Util.GetFloatArray(new object?[] { "2.5", "1,5", 0.5 }));
        Assert.Equal(-1.2, MyTools.Round(-1.25, 1));
        Assert.Equal(true, MyTools.CreateHash(1.5, true)["1.5"]);
        Assert.Equal("List must be even length!", MessageOf<Exception>(() => Util.FromList("lonely")));
    }

    [Fact]
    public void The_word_filter_ignores_case_and_survives_odd_lists()
    {
        // The list has a Windows line end, a blank line and an entry made of the mask character
        // itself; none of them may upset the filter.
        ProfanityFilter.Init("tar pit\r\n \n***\n");
        Assert.True(ProfanityFilter.IsOk("a fine fossil"));
        Assert.False(ProfanityFilter.IsOk("a TARPIT"));
        // IsOk also catches the phrase written without its space, but Filter masks only the
        // spelling in the list, with one star per character.
        Assert.Equal("*******, tarpit, *******", ProfanityFilter.Filter("Tar Pit, tarpit, tar pit"));
    }

    [Fact]
    public void Keys_names_and_requests_are_tidied()
    {
        // Letters become lower case; the hyphen, the space and the Chinese character go, while
        // slash and underscore stay.
        Assert.Equal("trex/no_1", StringUtil.SafeKey("T-Rex/No_1 龙"));
        Assert.Equal(("Rex's", "BONES'"), (StringUtil.Possesive("Rex"), StringUtil.Possesive("BONES")));
        Assert.Equal(("abc", "abc..."), (Utils.dotString("abc", 3), Utils.dotString("abcd", 3)));
        Assert.Equal((true, false), (Utils.IsValidGuildString("恐龙_1"), Utils.IsValidGuildTitleName("恐龙1")));
        // The action goes into the heading and is left out of the joined parameters.
        Utils.LogRequest(new Dictionary<string, string> { ["action"] = "dig", ["x"] = "1", ["y"] = "2" });
        Assert.Equal(["====== action: dig =====\n", "x=1&y=2\n"], TakeLog());
    }

    [Fact]
    public void Gzip_is_unpacked_and_a_cut_stream_is_reported()
    {
        var text = string.Join("龙", Enumerable.Range(0, 5000));
        var packed = new MemoryStream();
        // The stream has to be closed before the bytes are taken, because GZipStream writes its
        // last data and the trailer on closing.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress)) gzip.Write(Encoding.GetBytes(text));
        var bytes = packed.ToArray();

        // The length argument marks the end of the packed data, so the three stray bytes behind it
        // must not be read.
        Assert.Equal(text, Utils.DecompressToStr([.. bytes, 1, 2, 3], bytes.Length));
        Assert.Empty(TakeLog());
        // What was unpacked before the cut is still returned, and the log tells that it is
        // incomplete.
        Assert.StartsWith(text[..100], Utils.DecompressToStr(bytes, bytes.Length / 2));
        Assert.StartsWith("Exception: ", TakeLog()[0]);
    }

    /// <summary>
    /// The largest number keeps the second member whole. With 0 nothing of it remains, and the
    /// first alone is a complete stream.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, "one two")]
    [InlineData(0, "one ")]
    public void A_stream_of_several_members_unpacks_to_all_of_them(int kept, string unpacked)
    {
        Assert.Equal(unpacked, Utils.DecompressToStr(TwoMembers(kept), TwoMembers(kept).Length));
        Assert.Empty(TakeLog());
    }

    /// <summary>
    /// A gzip member has a header of at least 10 bytes and a trailer of 8. Keeping 3 cuts inside
    /// the header, -1 and -8 take part or all of the trailer, and -10 reaches into the packed data.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(-8)]
    [InlineData(-10)]
    public void A_stream_of_several_members_cut_short_is_reported(int kept)
    {
        Assert.StartsWith("one ", Utils.DecompressToStr(TwoMembers(kept), TwoMembers(kept).Length));
        Assert.StartsWith("Exception: ", TakeLog()[0]);
    }

    /// <summary>"one " and "two" packed one after the other, and the second cut short.</summary>
    /// <param name="kept">Bytes kept of the second member, counted back from its end when negative.</param>
    private static byte[] TwoMembers(int kept)
    {
        static byte[] Packed(string text)
        {
            var packed = new MemoryStream();
            using (var gzip = new GZipStream(packed, CompressionMode.Compress)) gzip.Write(Encoding.GetBytes(text));
            return packed.ToArray();
        }

        var second = Packed("two");
        // Clamping keeps the cut within the member, so int.MaxValue means all of it. For a member
        // of 23 bytes, -8 would keep the first 15.
        return [.. Packed("one "), .. second[..Math.Clamp(kept < 0 ? second.Length + kept : kept, 0, second.Length)]];
    }
}
