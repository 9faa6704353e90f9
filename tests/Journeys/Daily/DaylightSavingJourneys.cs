/*
 * Checks the hourly gift and the store's midnight restock on the two days when the clocks change,
 * in a zone built here so that the machine's own settings play no part. At starts a game at an
 * exact moment, with the UTC offset telling the two 02:10s of October apart.
 */
using System.Globalization;

namespace Journeys;

public sealed class DaylightSavingJourneys
{
    /// <summary>An hour ahead of UTC, and two from 02:00 on 30 March 2025 until 03:00 on 26 October.</summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone(
        "central", TimeSpan.FromHours(1), null, null, null,
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            Change(hour: 2, month: 3), Change(hour: 3, month: 10)),
    ]);

    [Theory]
    [InlineData("2025-03-30T01:50+01:00", 60)]
    [InlineData("2025-10-26T01:50+02:00", 60)]
    [InlineData("2025-10-26T02:10+01:00", 60)]
    [InlineData("2025-10-26T02:10+02:00", 120)] // The save holds a local time, and cannot tell this 02:10 from the later one.
    public void The_gift_never_comes_back_in_less_than_a_real_hour(string collectedAt, int minutes)
    {
        using var game = new Installation();
        // The moment is read from the host with its offset, so the minutes added later are real
        // minutes and not clock-face ones.
        var collected = game.Play(At(collectedAt), player =>
        {
            player.Tap(E_Menu, "mid/timelimitedbtn");
            player.Tap(E_TimeLimitedGift, "root/gainbtn");
            return player.Host.Time.Calendar;
        });

        game.Play(new Setup { TimeZone = Zone }, player =>
        {
            player.FinishLoading();
            // The offer is checked one minute early and then on time. For the earlier 02:10 that
            // is after 119 and 120 minutes, since the gift is timed from the later 02:10.
            Assert.Equal([false, true], new[] { minutes - 1, minutes }.Select(IsOfferedAfter));

            bool IsOfferedAfter(int passed)
            {
                player.SetCalendar(collected.AddMinutes(passed));
                // Makes the menu look at its buttons again after the calendar has jumped.
                UINotify.Get().SendNotification(UIEvent.UpdateButton);
                return player.Sees(E_Menu, "mid/timelimitedbtn");
            }
        });
    }

    /// <summary>
    /// From 01:00 to midnight is 23 hours by the clock face, but 22 real hours in March and 24 in
    /// October; the timer has just begun to run down.
    /// </summary>
    [Theory]
    [InlineData("2025-03-30T01:00+01:00", "21:59")]
    [InlineData("2025-10-26T01:00+02:00", "23:59")]
    public void A_store_left_open_counts_the_real_time_to_midnight_and_restocks_then(string openedAt, string left) =>
        Scenario.Play(At(openedAt), player =>
        {
            player.Tap(E_Menu, "bottom/storebtn");
            Assert.StartsWith(left, player.Read(E_Store, "root/timer"));
            var day = player.Data.StoreRefreshTime;

            // Steps of one minute get through a day in few frames and still let the restock be
            // pinned to 00:00.
            player.Host.FrameTime = TimeSpan.FromMinutes(1);
            player.WaitUntil(() => player.Data.StoreRefreshTime != day, TimeSpan.FromHours(26).TotalSeconds);
            Assert.Equal((day + 1, 0, 0), (Clock.Now.DayOfYear, Clock.Now.Hour, Clock.Now.Minute));
        });

    private static Setup At(string moment) =>
        Setup.AfterTutorial with { TimeZone = Zone, Calendar = DateTimeOffset.Parse(moment, CultureInfo.InvariantCulture) };

    /// <summary>
    /// Week 5 means the last such Sunday of the month, and the hour is local time just before the
    /// change.
    /// </summary>
    private static TimeZoneInfo.TransitionTime Change(int hour, int month) =>
        TimeZoneInfo.TransitionTime.CreateFloatingDateRule(DateTime.MinValue.AddHours(hour), month, week: 5, DayOfWeek.Sunday);
}
