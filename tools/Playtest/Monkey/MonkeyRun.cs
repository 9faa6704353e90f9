/*
 * Play derives the channel, the kind of save, the date and the time zone from the seed, then
 * splits the given length over one to three starts on the same data folder. Each start gets its
 * own Monkey, and hands back its tally, holdings and calendar. The next start compares its
 * holdings with those left behind, then lets its monkey play. Only the first start uses the chosen
 * setup; later ones use the default and a calendar moved on by up to eight days.
 */
using KioType;

namespace Playtest;

/// <summary>
/// One installation in a monkey's hands, over several starts. The seed decides everything, so a run can be repeated.
/// </summary>
public static class MonkeyRun
{
    private const int MostStarts = 3;

    /// <returns>What the run came across.</returns>
    /// <exception cref="PlaytestException">
    /// The game logged an error, broke a rule of its data, or left no way to the menu.
    /// </exception>
    public static Tally Play(int seed, TimeSpan length)
    {
        Random random = new(seed);
        Tally tally = new();
        using var game = new Installation();
        var channel = seed % 2 == 0 ? Channel.NONE : random.Pick(Enum.GetValues<Channel>()[1..]);
        // Halving first keeps this choice independent of the parity that decided the channel, so
        // six seeds in a row cover all pairs. Seed 5 is odd and gives 5 / 2 % 3 = 2, a veteran on
        // a channel.
        var setup = (seed / 2 % 3) switch
        {
            0 => Setup.Default,
            1 => Setup.AfterTutorial,
            _ => Veteran(random.Next()),
        };
        tally.Add(channel == Channel.NONE ? "runs without adverts" : "runs on a channel");

        var calendar = new DateTimeOffset(2024, 1, 1, 0, 0, 0, TimeSpan.Zero).AddDays(random.NextDouble() * 731);
        var zone = TimeZoneInfo.CreateCustomTimeZone("somewhere", TimeSpan.FromHours(random.Next(-11, 13)), null, null);
        // Ends of the starts as fractions of the length. Three draws lose one and leave two cuts,
        // say 0.3 and 0.7, so 100 seconds become 30, 40 and 30. The first start has no
        // predecessor, and the default of 0 serves as its beginning.
        double[] ends = [.. Enumerable.Range(1, random.Next(MostStarts) + 1).Select(_ => random.NextDouble()).Skip(1).Order(), 1];
        Holdings? left = null;
        foreach (var (start, end) in ends.Index())
        {
            var sitting = random.Next();
            var seconds = (end - ends.ElementAtOrDefault(start - 1)) * length.TotalSeconds;
            var before = left;
            setup = setup.OnChannel(channel, hasAgreed: false) with { Seed = sitting, Calendar = calendar, TimeZone = zone };
            (var seen, left, calendar) = game.Play(setup, player =>
            {
                if (before is { IsFinal: true } && !before.IsSameAs(Holdings.Of(player.Data)))
                    throw new PlaytestException($"The restart turned\n{before}\ninto\n{Holdings.Of(player.Data)}");
                if (player.Host.Lines.FirstOrDefault(line => line.Level == LogLevel.Warning).Text is { } warning)
                    throw new PlaytestException($"The game found fault with its own save: {warning}");

                // The game's own generator is seeded with the sitting, so the monkey takes the
                // next seed to avoid repeating its sequence. Next stays below int.MaxValue, so
                // adding one cannot overflow.
                var monkey = new Monkey(player, new Random(sitting + 1));
                monkey.Play(seconds);
                if (end == 1)
                    monkey.FindTheMenu();
                return (monkey.Seen, Holdings.Of(player.Data), player.Host.Time.Calendar);
            });
            tally.Add(seen);
            tally.Add("starts");
            (setup, calendar) = (Setup.Default, calendar.AddHours(random.Pick([0, 0, 2, 24, 24 * 8])));
        }

        return tally;
    }

    internal static T Pick<T>(this Random random, ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    /// <summary>A player well into the game, often just short of one of its limits.</summary>
    private static Setup Veteran(int seed) => Setup.AfterTutorial.With(save =>
    {
        Random random = new(seed);
        for (var row = 0; row < DataManager.CardRows; row++)
            save.DinosaurCardCount[row] += random.Pick([0, 0, 1, 2, 9, 10, 60]);
        // The largest choice leaves room for 500 more diamonds before an int overflows.
        save.Coin = random.Pick([0, 99, 5000, 200_000, int.MaxValue - 500]);
        save.MapIndex = random.Pick([4, random.Next(DataManager.Stages), DataManager.Stages - 2]);
        (save.BattleRewardProgress, save.SignInRewardTimes) = (random.Pick([0, 9, 10]), random.Next(1, DataManager.SignInDays + 1));
        save.GetBestSlot();
    });
}
