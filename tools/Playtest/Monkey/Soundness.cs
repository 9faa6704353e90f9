/*
 * Tests the counters, then the team, then the open screens, and throws a PlaytestException at the
 * first rule found broken.
 */
using System.Runtime.CompilerServices;

namespace Playtest;

/// <summary>What must hold between any two frames, whatever the player does.</summary>
internal static class Soundness
{
    public static void Check(DataManager data)
    {
        Within(data.Coin, int.MaxValue);
        Within(data.DinosaurCardCount.Min(), int.MaxValue);
        Within(data.MapIndex, DataManager.Stages);
        Within(data.GuideIndex, DataManager.GuideDone);
        Within(data.LotteryTimes, DataManager.DailyLotterySpins);
        Within(data.StoreRefreshTimes, DataManager.DailyStoreRefreshes);
        Within(data.DailyRewardTimes, DataManager.DailyRewardVideos);
        Within(data.SignInRewardTimes, DataManager.SignInDays);
        for (var package = 0; package < data.TimeLimitedPackageTimes.Length; package++)
            Within(data.TimeLimitedPackageTimes[package], data.TimeLimitedPackageTotalTimes[package]);

        // Binding only from CloseCollection on. Testing for EmptySlot first keeps that value from
        // being used as an index; a team of 4, 4, 7 has two distinct rows and fails.
        var team = data.DinosaurCardSlot;
        if (data.GuideIndex >= GuideStep.CloseCollection
            && team.Distinct().Count(row => row != DataManager.EmptySlot && data.DinosaurCardCount[row] > 0)
                != DataManager.TeamSize)
            throw new PlaytestException($"The team {string.Join(", ", team)} is not three different, owned cards.");

        // Views being closed are left out, so one may overlap its successor. Without a duplicate,
        // the default pair's null key fails the pattern.
        var openByName = Player.Views().Where(view => !view.isDestroy).CountBy(view => view.Name);
        if (openByName.FirstOrDefault(open => open.Value > 1).Key is { } twice)
            throw new PlaytestException($"{twice} is open twice.");
    }

    /// <summary>
    /// Both ends are allowed, so int.MaxValue leaves only the test for negatives. The compiler
    /// supplies the argument's text, as in "data.Coin is -5."
    /// </summary>
    private static void Within(int value, int most, [CallerArgumentExpression(nameof(value))] string what = "")
    {
        if (value < 0 || value > most)
            throw new PlaytestException($"{what} is {value}.");
    }
}
