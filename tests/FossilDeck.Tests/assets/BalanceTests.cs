/*
 * Holds the game's tables to limits on difficulty and pace, using figures that BalanceStudy
 * computes. The limits are ranges, so tables may be tuned within them without touching these
 * tests.
 */
using Workbench.Balance;

namespace FossilDeck.Tests;

/// <summary>What the tables promise. The workbench's balance command prints the full figures.</summary>
public sealed class BalanceTests : GameDataTest
{
    private readonly BalanceStudy study;

    public BalanceTests() => study = new BalanceStudy();

    [Fact]
    public void Every_tutorial_team_wins_the_first_stages_and_suits_the_arena()
    {
        Assert.Empty(study.TutorialTeamsThatLose());
        Assert.InRange(BalanceStudy.TutorialPowers(201)[100], 380_000, 420_000);
        Assert.InRange(study.WorstArenaDraws(), 1, 20);
    }

    [Fact]
    public void Stages_rise_steadily_with_a_harder_fifth()
    {
        var groups = study.StagePowers.Chunk(5).ToList();

        // Equality with the distinct, sorted group holds only if the five powers rise strictly.
        Assert.All(groups, group => Assert.Equal(group.Distinct().Order(), group));
        // With powers of 10, 12, 14 and 16, the fifth must exceed 19, as the step must be more
        // than half of 16 - 10.
        Assert.All(groups, group => Assert.True(group[4] - group[3] > (group[3] - group[0]) / 2));
        // The next group need only start above the fourth stage before it, so it may be easier
        // than the fifth.
        Assert.All(groups.Zip(groups.Skip(1)),
            pair => Assert.True(pair.Second[0] > pair.First[3] && pair.Second[4] > pair.First[4]));
    }

    [Fact]
    public void A_daily_player_clears_the_map_in_weeks_without_long_waits()
    {
        var runs = Habit.Tuned.SelectMany(habit => Enumerable.Repeat(habit, 20))
            .Select(habit => BalanceStudy.PlayThrough(habit)).ToList();

        Assert.All(runs, run => Assert.InRange(run.Days, 10, 42));
        // The limit of two long waits applies to the runs of all habits together.
        Assert.InRange(runs.Count(run => run.LongestWait > 3), 0, 2);
    }

    [Fact]
    public void More_power_usually_wins_and_equal_power_is_an_even_match()
    {
        var matches = study.Matches(playersPerHabit: 5);

        Assert.InRange(ShareWon(0, 0.9), 0, 0.1);
        Assert.InRange(ShareWon(0.97, 1.03), 0.35, 0.65);
        Assert.InRange(ShareWon(1.1, 1.25), 0.9, 1);

        // The upper bound is excluded, and a band without matches makes Average throw.
        double ShareWon(double low, double high) =>
            matches.Where(match => match.Ratio >= low && match.Ratio < high).Average(match => match.Won ? 1.0 : 0);
    }
}
