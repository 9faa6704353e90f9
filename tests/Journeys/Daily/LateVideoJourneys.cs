/*
 * Checks the rewards for videos whose answer arrives late, either after the button was pressed
 * again or after the panel was closed. LastOfEach leaves one use of each reward and no coins, so a
 * double payment shows up at once in the coins or in the text built by State.
 */
namespace Journeys;

public sealed class LateVideoJourneys
{
    /// <summary>One refresh, one spin, one daily video and one gift are left.</summary>
    private static readonly Setup LastOfEach = Days.Penniless.OnChannel().With(save =>
    {
        (save.StoreRefreshTime, save.StoreRefreshTimes, save.LotteryTimes) = (DataManager.Today, 1, 1);
        (save.DailyRewardTime, save.DailyRewardTimes) = (DataManager.Today, DataManager.DailyRewardVideos - 1);
    });

    [Theory]
    [InlineData(E_Store, "storebtn", "resetbtn", 0)]
    [InlineData(E_Lottery, "lotterybtn", "drawbtn", 300)]
    [InlineData(E_DailyReward, "dailyrewardbtn", "gainbtn", 3300)]
    [InlineData(E_TimeLimitedGift, "timelimitedbtn", "gainbtn", 1000)]
    public void A_second_video_for_the_last_reward_pays_nothing(UI_Type_Enum screen, string entrance, string button, int diamonds) =>
        Scenario.Play(LastOfEach, player =>
        {
            // Matters to the lottery alone, where slot 3 pays the 300 diamonds expected.
            player.MakeSpinCertain(3);
            player.Visit(entrance);
            player.DismissAdverts();
            player.Tap(screen, button);
            // Waits for the video to come and go by itself, which leaves a gap between its end and
            // its answer.
            player.WaitUntil(() => player.Advert("video") is not null);
            player.WaitUntil(() => player.Advert("video") is null);

            player.Note("the button is pressed again before the first video's answer has come");
            // Calls the handler directly, so the second press counts even if a tap would not reach
            // the button.
            player.Screen(screen).At(button).Require<Button>().OnClick(default!);
            // Long enough for a spin of about four seconds to finish and be paid before the state
            // is taken.
            player.Wait(4.5);
            var once = State(player.Data);
            player.WatchVideo();
            player.Wait(4.5);
            Assert.Equal((once, diamonds), (State(player.Data), player.Data.Coin));
        });

    [Theory]
    [InlineData(E_Lottery, "lotterybtn", "drawbtn", 300)]
    [InlineData(E_DailyReward, "dailyrewardbtn", "gainbtn", 3300)]
    [InlineData(E_TimeLimitedGift, "timelimitedbtn", "gainbtn", 1000)]
    public void A_video_that_outlasts_its_panel_is_still_paid(UI_Type_Enum screen, string entrance, string button, int diamonds) =>
        Scenario.Play(LastOfEach, player =>
        {
            player.MakeSpinCertain(3);
            player.Visit(entrance);
            player.DismissAdverts();
            // The video is asked for and the panel closed in one frame, so the answer finds no
            // panel. The reward is checked straight after it, without time for a spin.
            player.TapInOneFrame(screen, button, "closebtn");
            player.WaitUntilGone(screen, seconds: 1);
            player.WatchVideo();
            Assert.Equal((diamonds, false), (player.Data.Coin, player.IsOpen(screen)));
        });

    /// <summary>
    /// The store pays no coins, so its restock shows in the card ids and the refresh count.
    /// </summary>
    private static string State(DataManager data) =>
        $"{data.Coin} {data.LotteryTimes} {data.DailyRewardTimes} {data.StoreRefreshTimes} {string.Join(',', data.StoreCardId)}";
}
