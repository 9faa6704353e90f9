/*
 * These journeys play the daily sign-in screen through its real buttons and then compare diamonds,
 * claim counts and the stamped tiles. AfterDays builds a save whose last claim was yesterday, so
 * each story starts with today's claims still open. Claim and AssertOpensNothing are the two
 * outcomes of tapping a control: a popup that is confirmed, or no popup at all. Stories that cross
 * a restart share one Installation, while the others run in a single Scenario.
 */
namespace Journeys;

public sealed class SignInJourneys
{
    private const string Normal = "root/confirmbtn", Video = "root/gainbtn", FourthDay = "items/#3";

    /// <summary>
    /// The order of the two buttons does not change the total of 1000, while claiming twice through
    /// the day's own tile pays 1500.
    /// </summary>
    [Theory]
    [InlineData(Normal, Video, 1000)]
    [InlineData(Video, Normal, 1000)]
    [InlineData(Video, FourthDay, 1000)]
    [InlineData(FourthDay, FourthDay, 1500)]
    public void A_day_has_two_claims_and_no_more(string first, string second, int diamonds) =>
        Scenario.Play(AfterDays(3), player =>
        {
            // Tiles count from zero, so after three days today's tile is #3 and #4 is tomorrow's,
            // which must not open early.
            AssertOpensNothing(player, "items/#4");
            Claim(player, first);
            // The plain button survives only a first claim made by video; the video button must
            // then be spent.
            Assert.Equal(first == Video, player.Sees(E_SignIn, Normal));
            if (first == Video)
                AssertOpensNothing(player, Video);

            Claim(player, second);
            AssertOpensNothing(player, Video);
            AssertOpensNothing(player, FourthDay);
            // Two claims still make one day: the count goes from 3 to 4, not to 5.
            Assert.Equal((diamonds, 4, 4), (player.Data.Coin, player.Data.SignInRewardTimes, Stamps(player)));
        });

    [Fact]
    public void The_seventh_day_pays_its_second_pack_after_a_restart_and_then_the_cycle_begins_again()
    {
        using var game = new Installation();
        game.Play(AfterDays(6), player =>
        {
            Claim(player, Normal);
            player.AssertOpensPack(3);
        });
        // Without a setup the calendar carries on from the last session, so this is still the
        // seventh day with one claim left.
        game.Play(player =>
        {
            player.Visit("signbtn");
            Assert.Equal(6, Stamps(player));
            Claim(player, Video);
            player.AssertOpensPack(3);
        });
        game.Play(Days.NextMorning, player =>
        {
            player.Visit("signbtn");
            // A full row of stamps is cleared by the new day, and the total of 19 copies shows
            // that both packs were kept.
            Assert.Equal((0, 3 + 16), (Stamps(player), player.Copies));
            Claim(player, Normal);
            player.AssertOpensPack(1);
            Assert.Equal(1, player.Data.SignInRewardTimes);
        });
    }

    [Fact]
    public void A_claim_left_open_over_midnight_counts_for_its_own_day() => Scenario.Play(
        AfterDays(2) with { Calendar = Days.LateEvening }, player =>
    {
        // The popup is opened on the third day and confirmed after midnight. It must fill day
        // three and leave both claims of day four open, which add 1000 to the 400.
        player.Tap(E_SignIn, Normal);
        player.WaitPastMidnight();
        player.Tap(E_SignIn, "popup/confirmbtn");
        Assert.Equal((400, 3), (player.Data.Coin, Stamps(player)));
        Claim(player, Normal);
        Claim(player, Video);
        Assert.Equal(1400, player.Data.Coin);

        player.WaitPastMidnight();
        Claim(player, Normal);
        Assert.Equal(2100, player.Data.Coin);
    });

    [Fact]
    public void A_video_that_ends_after_its_claim_was_taken_opens_nothing() => Scenario.Play(AfterDays(3).OnChannel(), player =>
    {
        Claim(player, Normal);
        player.Tap(E_SignIn, Video);
        var view = player.Screen(E_SignIn).Require<SignInView>();
        // Calling the view directly takes the second claim while the video is still pending. Index
        // 3 is the fourth day's tile.
        view.GainByClickItem(3);
        view.OnSignIn();
        player.WatchVideo();
        Assert.False(player.Sees(E_SignIn, "popup"));
        Assert.Equal(1500, player.Data.Coin);
    });

    /// <summary>
    /// Setting the last claim to yesterday is what opens today's claims; the given number of days
    /// counts as already claimed.
    /// </summary>
    private static Setup AfterDays(int days) =>
        Days.Penniless.With(save => (save.SignInRewardTime, save.SignInRewardTimes) = (DataManager.Today - 1, days));

    private static int Stamps(Player player) =>
        player.Screen(E_SignIn).At("items").Children.Count(tile => tile.At("mask").IsActive);

    private static void Claim(Player player, string control)
    {
        player.Tap(E_SignIn, control);
        player.Tap(E_SignIn, "popup/confirmbtn");
    }

    private static void AssertOpensNothing(Player player, string control)
    {
        player.Tap(E_SignIn, control);
        Assert.False(player.Sees(E_SignIn, "popup"));
    }
}
