/*
 * These journeys cover three rewards that are earned by videos: the daily reward, the gift that
 * returns after an hour, and the packs that unlock with time online. Most stories share one
 * Installation over several sessions, so progress has to survive in the save while the calendar is
 * moved forward. Setups made with OnChannel have the test finish or abandon the video itself; in
 * the other stories the gain button completes it without a further step. Progress is read from the
 * marks on the screen as well as from the data.
 */
namespace Journeys;

public sealed class VideoRewardJourneys
{
    /// <summary>
    /// The first four videos pay 300 each and the fifth pays 3300, so 1200 becomes 4500. A new day
    /// starts again at 300, whether it comes by a restart or while the game is running.
    /// </summary>
    [Fact]
    public void Five_videos_a_day_pay_4500_also_across_a_restart()
    {
        using var game = new Installation();
        game.Play(Days.Penniless, player => Watch(player, marks: 0, 300, 600));
        game.Play(new Setup { Calendar = Days.LateEvening }, player =>
        {
            Watch(player, marks: 2, 900, 1200, 4500);
            // After the fifth video the menu no longer offers the reward.
            Assert.False(player.Sees(E_Menu, "dailyrewardbtn"));
        });
        game.Play(new Setup { Calendar = Days.LateEvening.AddDays(1) }, player =>
        {
            Watch(player, marks: 0, 4800);
            player.WaitPastMidnight();
            Watch(player, marks: 0, 5100);
        });

        // Each balance stands for one video and is the running total after it. The number of marks
        // is checked before the video and then raised by one, so a call with marks 2 expects 2, 3
        // and 4.
        static void Watch(Player player, int marks, params int[] balances)
        {
            foreach (var balance in balances)
            {
                player.Visit("dailyrewardbtn");
                Assert.Equal(marks++, player.Screen(E_DailyReward).At("progress").Children.Count(mark => mark.IsActive));
                player.Tap(E_DailyReward, "gainbtn");
                // The screen closes by itself once the reward is given, so the balance is not read
                // before that.
                player.WaitUntilGone(E_DailyReward);
                Assert.Equal(balance, player.Data.Coin);
            }
        }
    }

    [Fact]
    public void The_gift_comes_back_an_hour_after_it_was_collected()
    {
        using var game = new Installation();
        game.Play(Days.Penniless.OnChannel() with { Calendar = Days.LateEvening }, player =>
        {
            player.Visit("timelimitedbtn");
            player.Tap(E_TimeLimitedGift, "gainbtn");
            // An abandoned video pays nothing and must leave the gift there for a second try.
            player.AbandonVideo();
            Assert.Equal(0, player.Data.Coin);
            player.Tap(E_TimeLimitedGift, "gainbtn");
            player.WatchVideo();
            Assert.False(player.IsOpen(E_TimeLimitedGift) || player.Sees(E_Menu, "timelimitedbtn"));
        });
        // Both sessions are timed from the evening of the collection: at 59 minutes the button
        // must be hidden, at 61 it must be back. The balance stays at 1000, since seeing the
        // button again pays nothing.
        foreach (var minutes in (int[])[59, 61])
        {
            game.Play(new Setup { Calendar = Days.LateEvening.AddMinutes(minutes) }, player =>
            {
                player.WaitFor(E_Menu);
                Assert.Equal((minutes > 60, 1000), (player.Sees(E_Menu, "timelimitedbtn"), player.Data.Coin));
            });
        }
    }

    [Fact]
    public void A_pack_unlocks_with_time_keeps_its_videos_over_a_restart_and_is_back_at_midnight()
    {
        using var game = new Installation();
        game.Play(Days.Penniless, player =>
        {
            player.Visit("limitcardpackagebtn");
            player.Tap(E_TimeLimitedPackage, "btn2");
            // The pack is still locked, so this tap must not count. If it did, the marks after the
            // first real video would show two lit instead of one.
            player.Tap(E_TimeLimitedPackage, "gainbtn");
            Assert.Equal("累计在线3分钟可抽取", player.Read(E_TimeLimitedPackage, "lock/locktext"));
            Assert.Equal("1,000", player.Read(E_TimeLimitedPackage, "price"));
            player.Idle(TimeSpan.FromMinutes(3));
            Assert.False(player.Sees(E_TimeLimitedPackage, "lock"));
            player.Tap(E_TimeLimitedPackage, "gainbtn");
            Assert.Equal((1, 2), Marks(player));
        });
        // Starting three minutes early lets the idle time end in the late evening, from where
        // midnight can be waited for.
        game.Play(new Setup { Calendar = Days.LateEvening.AddMinutes(-3) }, player =>
        {
            player.Visit("limitcardpackagebtn");
            player.Idle(TimeSpan.FromMinutes(3));
            player.Tap(E_TimeLimitedPackage, "btn2");
            // This is the second of two videos, the first having been watched before the restart,
            // so the pack opens now.
            player.Tap(E_TimeLimitedPackage, "gainbtn");
            player.AssertOpensPack(2);
            // The opened pack is removed directly to get back to the screen below it. Another tap
            // must then neither light a mark nor open the pack again on the same day.
            player.Screen(E_OpenPackage).Require<BaseView>().Destroy(true, false);
            player.Tap(E_TimeLimitedPackage, "gainbtn");
            Assert.Equal(((2, 2), false), (Marks(player), player.IsOpen(E_OpenPackage)));

            player.WaitPastMidnight();
            Assert.Equal((0, 2), Marks(player));
            Assert.DoesNotContain(true, player.Data.TimeLimitedPackageIsGained);
        });
    }

    /// <summary>
    /// The online time in the save unlocks the third pack without waiting. The selection moves to
    /// the first pack while the video is pending, and the count must still go to index 2.
    /// </summary>
    [Fact]
    public void A_video_counts_for_the_package_that_it_was_asked_for() => Scenario.Play(
        Days.Penniless.With(save => save.OnlineTotalTime = 300).OnChannel(), player =>
    {
        player.Tap(E_TimeLimitedPackage, "btn3");
        player.Tap(E_TimeLimitedPackage, "gainbtn");
        player.Screen(E_TimeLimitedPackage).Require<TimeLimitedPackageView>().SelectPackage(0);
        player.WatchVideo();
        Assert.Equal([0, 0, 1], player.Data.TimeLimitedPackageTimes);
        // The first pack is on show now and needs a single video, none of which has been watched.
        Assert.Equal((0, 1), Marks(player));
    });

    [Fact]
    public void Each_list_shows_the_cards_that_its_pack_is_sure_to_draw_from() => Scenario.Play(Days.Penniless, player =>
    {
        player.Visit("limitcardpackagebtn");
        // The end of a range is exclusive: 37..53 covers rows 37 to 52, and 58..80 covers rows 58
        // to 79.
        foreach (var (list, rows) in ((string, Range)[])[("scrollview1", 37..53), ("scrollview2", 37..53), ("scrollview3", 58..80)])
        {
            var shown =
                player.Screen(E_TimeLimitedPackage).At($"{list}/content").Children.Select(card => card.Require<Picture>().Sprite);
            // The lists show the highest row first, so they are reversed before they are compared
            // with the ascending rows.
            Assert.Equal(player.Data.DinosaurDatas[rows].Select(card => card.Card), shown.Reverse());
        }
    });

    /// <summary>
    /// A mark's object is active for each video that the selected pack needs, and its picture is
    /// enabled once that video has been watched. (1, 2) therefore means one of two.
    /// </summary>
    private static (int Lit, int Shown) Marks(Player player)
    {
        var marks = player.Screen(E_TimeLimitedPackage).At("root/progress").Children.Where(mark => mark.IsActive).ToList();
        return (marks.Count(mark => mark.Require<Picture>().IsEnabled), marks.Count);
    }
}
