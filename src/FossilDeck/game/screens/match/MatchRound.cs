/// <summary>One round of a match, decided before any of it is shown.</summary>
public sealed record MatchRound(int MyCardId, int MyCardCount, int EnemyCardId, int EnemyCardCount, bool IsWon, int Damage)
{
    /// <summary>
    /// Skill types from 5 upwards share their damage out over five strikes; lower ones deal it in
    /// one.
    /// </summary>
    private const int FirstFlurrySkill = 5, FlurryStrikes = 5;

    public int WinnerCardId => IsWon ? MyCardId : EnemyCardId;

    public DinosaurData Winner => DataManager.Get().DinosaurDatas[WinnerCardId];

    /// <summary>
    /// Whole-number division drops the remainder: 23 damage makes five strikes of 4, while a skill
    /// type below 5 strikes once for 23.
    /// </summary>
    public int DamagePerStrike => Winner.SkillType >= FirstFlurrySkill ? Damage / FlurryStrikes : Damage;

    /// <summary>Sets the cards of one team slot against each other.</summary>
    public static MatchRound Decide(int slot)
    {
        var (data, match) = (DataManager.Get(), GameManager.Get());
        var (mine, theirs) = (data.DinosaurCardSlot[slot], match.EnemyCardId[slot]);
        var (myCopies, theirCopies) = (data.DinosaurCardCount[mine], match.EnemyCardCount[slot]);
        // With this flag set no battle is worked out: the player loses whatever the cards are, and
        // the damage is the defence of the player's own card.
        if (data.ForceDefeat)
            return new MatchRound(mine, myCopies, theirs, theirCopies, false, data.GetDinosaurDefence(mine));

        var isWon = data.GetBattleResult(
            mine, data.GetCopyBonus(mine, myCopies), theirs, data.GetCopyBonus(theirs, theirCopies), out var damage);
        return new MatchRound(mine, myCopies, theirs, theirCopies, isWon, damage);
    }
}
