/*
 * Defines the balance command, which simulates players and prints the results as text tables. Run
 * starts a headless engine on a scratch folder before it creates the study, because the simulation
 * needs the engine's seeded dice. Report then prints the general figures, a row for each habit and
 * a row for each band of power ratios.
 */
using System.CommandLine;
using Engine;

namespace Workbench.Balance;

/// <summary>Prints how the card and stage tables play.</summary>
internal static class BalanceCommand
{
    /// <summary>
    /// Neighbours form bands that include their lower bound and not their upper: 1.03 falls in the
    /// band from 1.03 to 1.1.
    /// </summary>
    private static readonly double[] RatioBounds = [0, 0.8, 0.9, 0.97, 1.03, 1.1, 1.25, double.PositiveInfinity];

    public static Command Create()
    {
        Option<int> players = new("--players") { Description = "Players simulated per habit.", DefaultValueFactory = _ => 500 };
        Option<int> seed = new("--seed") { Description = "Seed of the dice.", DefaultValueFactory = _ => 1 };

        Command command = new("balance", "Simulate players and print how the tables play.") { players, seed };
        // At least one player, since Spread cannot pick from an empty list.
        command.SetAction(line => Run(Math.Max(1, line.GetValue(players)), line.GetValue(seed)));
        return command;
    }

    private static void Run(int players, int seed)
    {
        var scratch = Directory.CreateTempSubdirectory("fossil-deck-balance");
        // The host is disposed at the end of this block, before the folder is deleted, even after
        // an exception.
        try
        {
            using HeadlessHost host = new(Launcher.OptionsFor(scratch.FullName) with
            {
                AssetFolder = Repository.Assets(""),
                Random = new Random(seed),
            });
            Report(new BalanceStudy(), players);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void Report(BalanceStudy study, int players)
    {
        Print($"Figures with slashes are least / 5th percentile / median / 95th percentile / most.\n");
        Print($"Power of the tutorial's team: {Spread(BalanceStudy.TutorialPowers(10 * players))}");
        Print($"Tutorial teams that lose one of stages 1 to 3: {study.TutorialTeamsThatLose().Count()}");
        Print($"Draws for an arena opponent, at worst: {study.WorstArenaDraws():F1} on average");
        Print($"Power of every fifteenth stage: {string.Join(' ', study.StagePowers.Where((_, index) => index % 15 == 14))}");

        Print($"\n{"Habit",-25}{"Days to clear stage 150",-28}{"Longest wait on one stage",-28}Waited over 3 days");
        foreach (var habit in Habit.All)
        {
            // The list is essential: a lazy query would simulate new players for each of the
            // figures below.
            var runs = Enumerable.Range(0, players).Select(_ => BalanceStudy.PlayThrough(habit)).ToList();
            var (days, waits) = (Spread(runs.Select(run => run.Days)), Spread(runs.Select(run => run.LongestWait)));
            Print($"{habit.Name,-25}{days,-28}{waits,-28}{runs.Count(run => run.LongestWait > 3)} of {players}");
        }

        Print($"\n{"My power over theirs",-25}{"Stages won",-28}Arena matches won");
        // A tenth of the players, plus one so that there is always somebody: 500 give 51 for each
        // habit.
        var matches = study.Matches(1 + players / 10);
        foreach (var (low, high) in RatioBounds.Zip(RatioBounds.Skip(1)))
        {
            // A lookup gives an empty sequence for a missing key, so a band without matches prints
            // as "-".
            var band = matches.Where(match => match.Ratio >= low && match.Ratio < high)
                .ToLookup(match => match.InArena, match => match.Won);
            Print($"from {low,-20:F2}{Share([.. band[false]]),-28}{Share([.. band[true]])}");
        }
    }

    private static string Share(bool[] wins) =>
        wins.Length == 0 ? "-" : FormattableString.Invariant($"{wins.Average(won => won ? 1.0 : 0):P1} of {wins.Length}");

    /// <summary>
    /// Positions round down: among 500 values the median is the one at index 499 * 50 / 100 = 249.
    /// </summary>
    private static string Spread(IEnumerable<int> values)
    {
        int[] sorted = [.. values.Order()];
        return string.Join(" / ", ((int[])[0, 5, 50, 95, 100]).Select(percent => sorted[(sorted.Length - 1) * percent / 100]));
    }

    private static void Print(FormattableString line) => Console.WriteLine(FormattableString.Invariant(line));
}
