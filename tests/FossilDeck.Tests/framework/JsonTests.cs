/*
 * Checks that JSON reads loosely but writes strictly, and that the text forms of bytes survive a
 * round trip. Parse answers most bad input with null, and Stringify returns null and logs a line
 * when it meets something it cannot write. Expected texts, System.Text.Json and generated input
 * serve as the measure. The base class sets a decimal comma, so a number written in the current
 * culture would fail here.
 */
using System.Collections;
using System.Text.Json;
using CsCheck;
using Orvel;

namespace FossilDeck.Tests;

public sealed class JsonTests : FrameworkTest
{
    /// <summary>
    /// Both values lie outside the 32-bit range, so a cast to int would change them. The next type
    /// goes beyond a signed 64-bit number as well.
    /// </summary>
    private enum Depth : long { Deep = 5_000_000_000, Above = -5_000_000_000 }

    private enum Serial : ulong { Last = ulong.MaxValue }

    private enum Step : sbyte { Back = -5 }

    [Theory]
    [InlineData(""" { "a" : [1.5, -3e2, true, false, null, "x/\/\t\u00e9"] } tail""",
        """{"a":[1.5,-300,true,false,null,"x//\t\u00E9"]}""")]
    [InlineData("[1 2,,3,]", "[1,2,3]")]
    [InlineData("""{"a":1,"a":2}""", """{"a":2}""")]
    [InlineData("""[{"a",1]""", "[null,1]")]
    [InlineData("12x", "12")]
    [InlineData("""["\q", "\ud83dx\ude00", "\ude00\ud83d", "\ud83d\u0041\ude00", "\u00zz"]""",
        """["","x\uD83D\uDE00","","A","\u0000"]""")]
    [InlineData("  ", "null")]
    [InlineData("[1", "null")]
    [InlineData("\"open", "null")]
    [InlineData("\"\\u12", "null")]
    [InlineData("""{"a":}""", "null")]
    public void Reads_leniently_and_writes_strictly(string text, string written) =>
        Assert.Equal(written, JSON.Stringify(JSON.Parse(text)));

    [Fact]
    public void A_malformed_number_is_the_only_thing_that_throws()
    {
        Assert.Throws<FormatException>(() => JSON.Parse("[12e]"));
        // The alphabet has no digits, so no malformed number can arise and any exception fails the
        // test. It cannot spell true or false either, hence the short list of result types.
        Gen.String[Gen.Char["{}[],:\"\\ u tn"], 0, 30].Sample(
            text => JSON.Parse(text) is null or string or Hashtable or ArrayList, iter: 5000);
    }

    [Fact]
    public void Agrees_with_the_platform_on_generated_values()
    {
        // The ranges stop at U+D7FF to leave out surrogates, which would not survive the trip when
        // they stand alone.
        var texts = Gen.String[Gen.OneOf(Gen.Char['\0', '\u00ff'], Gen.Char['\u0100', '\ud7ff']), 0, 20];
        Gen.Select(texts, Gen.Double.Where(double.IsFinite)).Sample((text, number) =>
        {
            var theirs = JsonDocument.Parse(JSON.Stringify(new Hashtable { [text] = number })!).RootElement;
            var ours = (Hashtable)JSON.Parse(JsonSerializer.Serialize(new Dictionary<string, double> { [text] = number }))!;
            // Each side reads what the other wrote. Equals also demands that the parsed number is
            // a boxed double.
            return theirs.GetProperty(text).GetDouble() == number && number.Equals(ours[text]);
        });
    }

    [Fact]
    public void Nesting_ends_at_512_levels_and_a_branching_cycle_ends_at_once()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);
        Assert.Equal(Nested(512), JSON.Stringify(JSON.Parse(Nested(512))));
        Assert.Null(JSON.Parse(Nested(513)));
        // Deep enough to exhaust the stack of a parser that recursed without a limit.
        Assert.Null(JSON.Parse(string.Concat(Enumerable.Repeat("{\"a\":[", 200_000))));
        // The reader accepts 512 levels, and the array around them makes 513, so this tests the
        // writer's own limit.
        Assert.Null(JSON.Stringify(new[] { JSON.Parse(Nested(512)) }));

        var cycle = new ArrayList();
        cycle.Add(cycle);
        // A second way back into the list doubles the paths at every level, so relying on the
        // depth limit alone would take practically forever.
        cycle.Add(new Hashtable { ["again"] = cycle });
        Assert.Null(JSON.Stringify(cycle));
        Assert.Equal(2, TakeLog().Length);
    }

    [Fact]
    public void Every_value_that_cannot_be_written_is_named()
    {
        Assert.Equal("[2,[0],7,0.5]", JSON.Stringify(new object[] { DayOfWeek.Tuesday, new JSON.Fragment("[0]"), '7', 0.5f }));
        // Writing goes on after the first bad value, so that each of the three is logged, though
        // the result is null.
        Assert.Null(JSON.Stringify(new object[] { double.NaN, 1, float.NegativeInfinity, new() }));
        Assert.Equal(new[] { "Double", "Single", "Object" }.Select(name => "Failed to serialize type: System." + name), TakeLog());
    }

    [Theory]
    [InlineData(DayOfWeek.Tuesday, "2")]
    [InlineData(Step.Back, "-5")]
    [InlineData(Depth.Deep, "5000000000")]
    [InlineData(Depth.Above, "-5000000000")]
    [InlineData(Serial.Last, "18446744073709551615")]
    public void An_enumeration_value_is_written_as_its_number_however_wide(Enum member, string number)
    {
        Assert.Equal($"[{number}]", JSON.Stringify(new[] { member }));
        // A plain argument prints the member's name, while the same member inside an array goes
        // through JSON and prints its number.
        Assert.Equal($"{member} [{number}]", HDebug.Format("{0} {1}", member, new[] { member }));
    }

    [Fact]
    public void Bytes_survive_url_safe_base64_and_hexadecimal_text()
    {
        // Ordinary Base64 gives "+/8=" for these bytes. The URL form swaps the two signs and drops
        // the padding.
        Assert.Equal("-_8", Encoding.ToBase64Url([251, 255]));
        Assert.Equal("AB 01 ", Encoding.ToHexString([171, 1], 1));
        // The text has four characters but only three digits, so the length is checked after the
        // space is taken out.
        Assert.Equal("str must be even length", MessageOf<Exception>(() => Encoding.FromHexString("0a 1")));
        Gen.Byte.Array.Sample(bytes =>
            Encoding.BytesFromBase64Url(Encoding.ToBase64Url(bytes)).SequenceEqual(bytes)
            && Encoding.FromHexString(Encoding.ToHexString(bytes, 2).ToLowerInvariant()).SequenceEqual(bytes));
    }
}
