namespace Workbench.Balance;

/// <summary>Measures the tables with the game's own rules. It needs a running engine, whose dice seed it.</summary>
internal sealed class BalanceStudy
{
    private const int GiveUpAfterDays = 365;

    private readonly DataManager rules = new();

    public BalanceStudy() => rules.LoadTables();

    public int[] StagePowers => [.. rules.MapDatas.Select(stage => Team.Of(stage).Power(rules))];

    /// <summary>The power of the best team from a tutorial pack, for so many players, in rising order.</summary>
    public static int[] TutorialPowers(int players) =>
        [.. Enumerable.Range(0, players).Select(_ => new SimulatedPlayer(Habit.Spendthrift).Data.FightPower).Order()];

    public static SimulatedPlayer PlayThrough(Habit habit, Action<DataManager>? eachEvening = null)
    {
        SimulatedPlayer player = new(habit);
        while (!player.HasFinished && player.Days < GiveUpAfterDays)
        {
            player.PlayDay();
            eachEvening?.Invoke(player.Data);
        }

        return player;
    }

    /// <summary>
    /// Tries the pack's guaranteed card with any two others, in every order, against stages 1 to 3.
    /// Single copies are the worst case.
    /// </summary>
    public IEnumerable<Team> TutorialTeamsThatLose() =>
        from cards in Trios(DataManager.CardRows)
        where cards.Any(row => rules.DinosaurDatas[row].QualityNumber == 5)
        let team = new Team(cards, [1, 1, 1])
        where !rules.MapDatas.Take(3).All(stage => team.Beats(Team.Of(stage), rules))
        select team;

    /// <summary>How many draws an arena opponent takes on average at worst: for a weak team that has held any quality.</summary>
    public double WorstArenaDraws() => rules.DinosaurCardQualityIndex.Max(rows =>
        1 / Trios(rows).Average(cards => rules.GetPower(cards, [1, 1, 1]) <= DataManager.ArenaPowerFloor ? 1.0 : 0));

    /// <summary>
    /// Each evening's team against five arena opponents and every stage: the ratio of power, and who won. A sample around
    /// the player's own stage would mislead, since that is the one which the team has just lost.
    /// </summary>
    public List<(double Ratio, bool Won, bool InArena)> Matches(int playersPerHabit)
    {
        List<(double, bool, bool)> matches = [];
        foreach (var habit in Habit.All.SelectMany(habit => Enumerable.Repeat(habit, playersPerHabit)))
        {
            PlayThrough(habit, data =>
            {
                data.GetEnemySlot();
                var mine = Team.Fielded(data);
                var arena = data.BattleEnemyCardId.Zip(data.BattleEnemyCardCount, (cards, copies) => new Team(cards, copies));
                foreach (var (index, theirs) in arena.Concat(data.MapDatas.Select(Team.Of)).Index())
                {
                    var ratio = (double)mine.Power(rules) / theirs.Power(rules);
                    matches.Add((ratio, mine.Beats(theirs, rules), index < DataManager.ArenaOpponents));
                }
            });
        }

        return matches;
    }

    private static IEnumerable<int[]> Trios(int rows) =>
        from first in Enumerable.Range(0, rows)
        from second in Enumerable.Range(0, rows)
        from third in Enumerable.Range(0, rows)
        where first != second && first != third && second != third
        select new[] { first, second, third };
}
