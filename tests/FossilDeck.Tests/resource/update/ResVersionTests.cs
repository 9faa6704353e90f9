/*
 * Checks version texts of three numbers: which ones are accepted, how they compare and how they
 * are raised. A rejected text must leave the version exactly as it was.
 */
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class ResVersionTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("1.2")]
    [InlineData("0.1.1.1.1")]
    [InlineData("4.x.1")]
    [InlineData("4.5.99999999999")]
    public void A_text_that_is_no_version_changes_nothing(string? text)
    {
        // The bad texts are null, two parts, five parts, a letter, and a number beyond the 32-bit
        // range. Outer blanks, as here, are accepted.
        var version = ResVersion.Of(" 1.2.3 ")!;

        Assert.False(version.Parse(text));
        version.Upgrade(text);

        Assert.Equal(("1.2.3", "1.2.3"), (version.Ver, version.ToString()));
    }

    [Theory]
    [InlineData("2.0.0", "1.5.0", false)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.9.9", "1.10.0", true)]
    [InlineData("1.2.2", "1.2.3", true)]
    public void Both_comparisons_and_the_upgrade_agree_on_the_order(string mine, string other, bool isLess)
    {
        // 1.9.9 against 1.10.0 shows that parts compare as numbers, since as text "10" would sort
        // before "9".
        var version = ResVersion.Of(mine)!;

        Assert.Equal((isLess, isLess), (version.LessThan(other), version.LessThan(ResVersion.Of(other)!)));
        version.Upgrade(other);
        Assert.Equal(isLess ? other : mine, version.Ver);
    }

    [Fact]
    public void Raising_the_sub_resource_number_raises_the_third_number_and_never_lowers_it()
    {
        var version = ResVersion.Of("1.2.3")!;
        version.UpgradeSubResVerNo(5);
        // 4 is below the 5 already reached, so it is ignored.
        version.UpgradeSubResVerNo(4);

        Assert.Equal("1.2.5", version.ToString());
    }
}
