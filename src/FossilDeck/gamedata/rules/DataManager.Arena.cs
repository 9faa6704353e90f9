public sealed partial class DataManager
{
    private const int ArenaPowerTolerance = 10_000;
    private const string NamelessOpponent = "神秘对手";

    /// <summary>By difficulty, hardest first: how far the power lies from the player's, and the diamonds for a victory.</summary>
    private static readonly (float Least, float Most, int Reward)[] Difficulties =
        [(0, 0.2f, 500), (-0.2f, -0.1f, 300), (-0.5f, -0.2f, 150)];

    /// <summary>Draws and saves five new arena opponents to suit the player's power.</summary>
    public void GetEnemySlot()
    {
        // Once this is false, LoadNickName no longer draws opponents at the start.
        FirstBattle = false;
        for (var i = 0; i < ArenaOpponents; i++)
        {
            var difficulty = Dice.Below(0, Difficulties.Length);
            var (least, most, reward) = Difficulties[difficulty];
            // At a power of 500,000, a draw of -0.3 gives about 350,000, which the floor raises to
            // 400,000; a draw of 0.1 gives about 550,000.
            var target = Math.Max((int)((1 + Dice.Between(least, most)) * FightPower), ArenaPowerFloor);

            (BattleEnemyCardId[i], BattleEnemyCardCount[i], BattleEnemyPower[i]) = DrawTeam(target);
            BattleEnemyState[i] = true;
            BattleEnemyDifficulty[i] = difficulty;
            BattleEnemyHead[i] = DrawHead();
            // The list may not have loaded yet, and drawing from an empty one would fail.
            BattleEnemyName[i] = NickNames.Length > 0 ? DrawNickName() : NamelessOpponent;
            BattleEnemyReward[i] = reward;
        }

        // The arrays are parallel, one index per opponent, so they are saved together.
        Store(SaveKey.FirstBattle, SaveKey.BattleEnemyState, SaveKey.BattleEnemyDifficulty, SaveKey.BattleEnemyHead,
            SaveKey.BattleEnemyName, SaveKey.BattleEnemyReward, SaveKey.BattleEnemyPower, SaveKey.BattleEnemyCardId,
            SaveKey.BattleEnemyCardCount);
    }

    private (int[] Cards, int[] Copies, int Power) DrawTeam(long target)
    {
        // This ends because the card table has many teams below the floor.
        int[] cards;
        long power;
        // Extra copies can only add power, so a team that is too strong from the start is drawn
        // again. For a target of 400,000 the single copies must total less than 410,000.
        do
        {
            cards = DrawDifferentCards();
            power = cards.Sum(BasePower);
        }
        while (power >= target + ArenaPowerTolerance);

        int[] copies = [1, 1, 1];
        // Random cards gain copies until the power is at most 10,000 short of the target. Each
        // copy adds a share of its card's base power: a ratio of 0.05 on 100,000 adds about 5,000.
        // The last copy may overshoot the target.
        while (power < target - ArenaPowerTolerance)
        {
            var slot = Dice.Below(0, TeamSize);
            copies[slot]++;
            power += (int)(GrowthRatio(cards[slot]) * BasePower(cards[slot]));
        }

        // The sum is kept as a long and capped at the largest int instead of wrapping round.
        return (cards, copies, int.CreateSaturating(power));
    }

    private int[] DrawDifferentCards()
    {
        List<int> cards = [];
        while (cards.Count < TeamSize)
        {
            // CardHighestQuality starts at 0, so the limit is raised to at least 1. A repeated row
            // is drawn again, since a team needs three different cards.
            var row = DrawCard(1, Math.Max(1, CardHighestQuality));
            if (!cards.Contains(row))
                cards.Add(row);
        }

        return [.. cards];
    }

    private int BasePower(int row) => DinosaurDatas[row].Attack + DinosaurDatas[row].Defence;
}
