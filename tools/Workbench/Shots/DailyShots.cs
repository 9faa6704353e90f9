/*
 * Takes pictures of the store and of the daily and timed rewards. Most stories start from the same
 * rich save and change only the times and counts that decide what is on offer. Where a panel is
 * pictured without having been opened, the menu has brought it up by itself after loading, so
 * those values also decide which panel comes.
 */
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Shots;

internal static class DailyShots
{
    /// <summary>
    /// Enough coins for the purchases, and a number long enough to test the room for it.
    /// </summary>
    private static readonly Setup Rich = Setup.AfterTutorial.With(save => save.Coin = 123_456_789);

    [Shots]
    public static void Store(Studio studio) => studio.Play(Rich, player =>
    {
        player.FinishLoading();
        player.Open(E_Store);
        player.TakePicture("store");
        player.TapAndShoot(E_Store, "items/#1", "store-confirm");
        player.TapAndShoot(E_Store, "popup/confirmbtn", "store-sold-out");
    });

    /// <summary>
    /// The sign-in panel opens by itself with these values. The story then claims the reward and
    /// goes on to the double one, each picture needing the tap before it.
    /// </summary>
    [Shots]
    public static void SignIn(Studio studio) => studio.Play(
        Rich.With(save => (save.SignInRewardTime, save.SignInRewardTimes) = (1, 3)), player =>
    {
        player.FinishLoading();
        player.TakePicture("sign-in", after: 1);
        player.TapAndShoot(E_SignIn, "root/confirmbtn", "sign-in-claim");
        player.TapAndShoot(E_SignIn, "popup/confirmbtn", "sign-in-once");
        player.TapAndShoot(E_SignIn, "items/#3", "sign-in-double");
        player.TapAndShoot(E_SignIn, "popup/confirmbtn", "sign-in-done");
    });

    /// <summary>
    /// Differs from the sign-in story in setting LotteryTime as well, and here the lottery is the
    /// panel that comes up.
    /// </summary>
    [Shots]
    public static void Lottery(Studio studio) => studio.Play(
        Rich.With(save => (save.LotteryTime, save.SignInRewardTime) = (1, 1)), player =>
    {
        player.FinishLoading();
        player.TakePicture("lottery", after: 1);
        player.Tap(E_Lottery, "drawbtn");
        // Timed from the tap on the draw button, to catch the wheel as it comes to rest.
        player.TakePicture("lottery-stopping", after: 3.9);
    });

    [Shots]
    public static void OnAChannel(Studio studio) => studio.Play(Rich.OnChannel(), player =>
    {
        player.TapAndShoot(E_Menu, "lotterybtn", "lottery-no-spins");
        player.Tap(E_Lottery, "closebtn");
        player.TapAndShoot(E_Menu, "limitcardpackagebtn", "timed-packs-adverts");
    });

    [Shots]
    public static void Rewards(Studio studio) => studio.Play(
        Rich.With(save => (save.DailyRewardTime, save.DailyRewardTimes) = (DataManager.Today, 2)), player =>
    {
        player.FinishLoading();
        player.TapAndShoot(E_Menu, "dailyrewardbtn", "daily-reward");
        player.Tap(E_DailyReward, "closebtn");
        player.TapAndShoot(E_Menu, "timelimitedbtn", "hourly-gift");
    });

    [Shots]
    public static void TimedPacks(Studio studio) => studio.Play(Rich, player =>
    {
        player.FinishLoading();
        player.TapAndShoot(E_Menu, "limitcardpackagebtn", "timed-packs-locked");
        // Time has to pass between the picture of the locked packs and the taps that collect them.
        player.Idle(TimeSpan.FromMinutes(5));
        player.Tap(E_TimeLimitedPackage, "btn3");
        player.TapAndShoot(E_TimeLimitedPackage, "gainbtn", "timed-packs");
        player.Tap(E_TimeLimitedPackage, "btn1");
        player.Tap(E_TimeLimitedPackage, "gainbtn");
        // The pack just gained is closed without being played, so that the timed packs beneath it
        // can be seen as collected.
        player.Screen(E_OpenPackage).Require<BaseView>().Destroy(true, false);
        player.TakePicture("timed-packs-collected", after: 1);
    });

    /// <summary>
    /// Three panels wait on the menu at once. They are closed in the order listed, and after each
    /// tap nine pictures, 0.06 apart, show what the closing uncovers.
    /// </summary>
    [Shots]
    public static void Stack(Studio studio) => studio.Film(
        Rich.With(save => (save.LotteryTime, save.SignInRewardTime, save.OnlineTotalTime) = (1, 1, 60)), "daily-stack", (player, film) =>
    {
        player.FinishLoading();
        player.Wait(1);
        foreach (var panel in (UI_Type_Enum[])[E_Lottery, E_TimeLimitedPackage, E_SignIn])
        {
            player.Tap(panel, "root/closebtn");
            film(9, 0.06);
        }
    });
}
