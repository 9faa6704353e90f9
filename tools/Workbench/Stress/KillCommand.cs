/*
 * Works in two roles, chosen by the hidden --victim option. Without it, Share splits the kills
 * among parallel shares, and Survives gives each share an installation of its own, on which it
 * starts one worker after another. With it, the process is such a worker and shops in the given
 * folder until it is killed. The worker's first report tells what it loaded; each later one tells
 * the new holdings and the trade that led to them.
 */
using System.CommandLine;
using System.Diagnostics;
using Playtest;

namespace Workbench.Stress;

/// <summary>
/// Kills a <see cref="Shopper"/>'s process again and again. Every change that it reports must be a fair trade, and every start
/// must find what was reported last or, if the kill came before that was saved, last but one.
/// </summary>
internal static class KillCommand
{
    public static Command Create()
    {
        Option<int> times = new("--times") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        Option<int> jobs = new("--jobs") { Description = "Saves at a time.", DefaultValueFactory = _ => Worker.UsualCount };
        Option<string> victim = new("--victim") { Hidden = true };

        Command command = new("kill", "Kill the game as it buys and recycles, and check that its save always adds up.")
        {
            times.Positive(), jobs.Positive(), victim,
        };
        command.SetAction(
            line => line.GetValue(victim) is { } folder ? Shop(folder) : Share(line.GetValue(times), line.GetValue(jobs)));
        return command;
    }

    /// <summary>Returns only if something goes wrong.</summary>
    private static int Shop(string folder)
    {
        try
        {
            new Installation(folder).Play(
                new Setup { Seed = Random.Shared.Next() }, player => new Shopper(player, new Random()).Shop());
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
        }

        return 1;
    }

    private static int Share(int times, int jobs)
    {
        Tally total = new();
        // The share size is rounded up so that there are never more shares than jobs: 200 kills
        // for 6 jobs make five shares of 34 and one of 30.
        var failures = Enumerable.Range(0, times).Chunk((times + jobs - 1) / jobs).AsParallel().WithDegreeOfParallelism(jobs)
            .Count(share => !Survives(share.Length, total));
        Console.WriteLine($"{total}\n{(failures == 0 ? "Every save loaded and added up." : "FAILED")}");
        return failures == 0 ? 0 : 1;
    }

    private static bool Survives(int kills, Tally total)
    {
        using var game = new Installation();
        Tally seen = new();
        List<Holdings> reported = [game.Play(Shopper.Beginning, player => Holdings.Of(player.Data))];
        try
        {
            // There is one more start than there are kills, because the last start only checks
            // what the last kill left behind.
            for (var kill = 0; kill <= kills; kill++)
            {
                using var victim = new Worker("kill", "--victim", game.DataFolder);
                // The first report has no trade, so it is taken here and kept away from Audit,
                // which would reject it.
                var loaded = Next(victim).Holdings;
                if (!reported.TakeLast(2).Any(loaded.IsSameAs))
                    throw new PlaytestException($"Killed with\n{reported[^1]}\nthe game came back with\n{loaded}");

                seen.Add("kills between a trade and its saving", loaded.IsSameAs(reported[^1]) ? 0 : 1);
                if (kill == kills)
                    break;

                // The loaded holdings go first because they may still be what is on disk: after a
                // single trade, the last two entries are the loaded holdings and that trade's
                // result.
                reported = [loaded, .. LetShopAndKill(victim).Select(entry => Audit(entry, seen))];
                seen.Add("kills");
                // The folder is inspected between the kill and the next start, while it is still
                // as the dead process left it.
                seen.Add("kills in the middle of a write", Directory.EnumerateFiles(game.DataFolder, "*.tmp").Any() ? 1 : 0);
                var save = File.ReadAllText(Path.Combine(game.DataFolder, Engine.SaveGameStore.FileName));
                seen.Add("kills with a pack open", save.Contains(DataManager.UnrevealedCardsKey) ? 1 : 0);
            }

            return true;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return false;
        }
        finally
        {
            // Shares run in parallel and add to one tally, hence the lock. A share that failed
            // still adds what it saw.
            lock (total)
                total.Add(seen);
        }
    }

    private static List<Shopper.Entry> LetShopAndKill(Worker victim)
    {
        // Waits for 1 to 19 trades, so at least one lies between two kills.
        List<Shopper.Entry> entries = [.. Enumerable.Range(0, Random.Shared.Next(1, 20)).Select(_ => Next(victim))];

        // Half of the kills come hard on the heels of a trade, where the writing is.
        var delay = TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * (Random.Shared.Next(2) == 0 ? 0.5 : 50));
        // Spins because a sleep is too coarse for delays of less than half a millisecond.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < delay;)
            Thread.SpinWait(10);

        victim.Kill();
        // Reports still in the pipe count as made, so they are read as well. This must come after
        // the kill, or the loop would go on for as long as the worker trades.
        while (victim.Read<Shopper.Entry>() is { } entry)
            entries.Add(entry);
        return entries;
    }

    private static Shopper.Entry Next(Worker victim) =>
        victim.Read<Shopper.Entry>() ?? throw new PlaytestException("The game stopped before it was killed.");

    private static Holdings Audit(Shopper.Entry entry, Tally seen)
    {
        seen.Add(entry.Trade ?? throw new PlaytestException($"No trade explains the change to\n{entry.Holdings}"));
        return entry.Holdings;
    }
}
