/*
 * Plays seeded random runs in two roles. Share deals the seeds out in batches to workers, and
 * Work, inside a worker, plays its batch in order and reports one outcome for each seed. Reports
 * carry no seed, so the parent pairs them with the batch by position. A worker returns 0 even
 * after failed runs; the parent counts those and sets the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Playtest;

namespace Workbench.Stress;

/// <summary>
/// Shares <see cref="MonkeyRun"/>s out among short-lived processes. One process would grow without end: the JSON library's
/// caches keep hold of load contexts, and those that are free wait for full collections that their native memory never prompts.
/// </summary>
internal static class MonkeyCommand
{
    private const int RunsPerWorker = 12;

    public static Command Create()
    {
        Option<int> runs = new("--runs") { Description = "How many runs to play.", DefaultValueFactory = _ => 1 };
        Option<int> seed = new("--seed") { Description = "The seed of the first run; the others count on from it." };
        Option<int> minutes = new("--minutes") { Description = "Game minutes in a run.", DefaultValueFactory = _ => 20 };
        Option<int> jobs = new("--jobs") { Description = "Runs at a time.", DefaultValueFactory = _ => Worker.UsualCount };
        Option<bool> isWorker = new("--worker") { Hidden = true };

        Command command = new("monkey", "Play at random and fail on any error, broken rule or dead end.")
        {
            runs.Positive(), seed, minutes.Positive(), jobs.Positive(), isWorker,
        };
        command.SetAction(line =>
        {
            // Seed 5 with 3 runs gives 5, 6 and 7. A batch is passed to a worker as its first seed
            // and its length, so the seeds in it must be consecutive.
            int[] seeds = [.. Enumerable.Range(line.GetValue(seed), line.GetValue(runs))];
            return line.GetValue(isWorker)
                ? Work(seeds, line.GetValue(minutes))
                : Share(seeds, line.GetValue(minutes), line.GetValue(jobs));
        });
        return command;
    }

    private static int Work(int[] seeds, int minutes)
    {
        foreach (var seed in seeds)
        {
            try
            {
                Worker.Report(new Outcome(MonkeyRun.Play(seed, TimeSpan.FromMinutes(minutes)), null));
            }
            catch (PlaytestException failure)
            {
                // The types are compared by name, so a PlaytestException from another load context
                // matches too. Any other inner exception is printed in full as the cause.
                var cause = failure.InnerException is { } inner && inner.GetType().Name != nameof(PlaytestException)
                    ? $"\n{inner}"
                    : "";
                Worker.Report(new Outcome(new Tally(), failure.Message + cause));
            }
        }

        return 0;
    }

    private static int Share(int[] seeds, int minutes, int jobs)
    {
        Tally total = new();
        var (done, failures) = (0, 0);
        // With 10 jobs, 100 runs go in batches of 10, 1000 runs in batches of 12, and 5 runs one
        // by one, since the quotient 0 is raised to 1.
        var batches = seeds.Chunk(Math.Clamp(seeds.Length / jobs, 1, RunsPerWorker));
        // Without buffering, a thread takes one batch at a time, so none holds batches back while
        // another is idle.
        Parallel.ForEach(
            Partitioner.Create(batches, EnumerablePartitionerOptions.NoBuffering), new() { MaxDegreeOfParallelism = jobs }, Play);
        Console.WriteLine($"{total}\n{done - failures} of {done} runs of {minutes} game minutes were clean.");
        return failures == 0 ? 0 : 1;

        void Play(int[] batch)
        {
            using var worker = new Worker("monkey", "--worker", "--seed", batch[0], "--runs", batch.Length, "--minutes", minutes);
            foreach (var (index, seed) in batch.Index())
            {
                var outcome = worker.Read<Outcome>();
                Count(seed, outcome ?? new Outcome(new Tally(), "The game crashed or hung."));
                // No report means that the worker ended or hung on this seed. If 6 fails so in the
                // batch 5, 6, 7, 8, then 6 is counted as failed and a new worker plays 7 and 8.
                if (outcome is null && index + 1 < batch.Length)
                {
                    // The using would end this worker only after the nested call returns, so it is
                    // killed first and does not run beside its successor.
                    worker.Kill();
                    Play(batch[(index + 1)..]);
                    return;
                }
            }
        }

        void Count(int seed, Outcome outcome)
        {
            // Batches finish on several threads, and the lock guards the tally and both counters.
            lock (total)
            {
                total.Add(outcome.Seen);
                failures += outcome.Failure is null ? 0 : 1;
                if (outcome.Failure is not null)
                    Console.Error.WriteLine($"FAILED; repeat with monkey --seed {seed} --minutes {minutes}\n{outcome.Failure}\n");
                if (++done % 50 == 0)
                    Console.WriteLine($"{done} runs, {failures} failed");
            }
        }
    }

    private sealed record Outcome(Tally Seen, string? Failure);
}
