/*
 * Pits teams against each other by the game's own rules, whether they come from a stage or from a
 * player's slots.
 */
namespace Workbench.Balance;

/// <summary>Three cards in their order of play, with their copies.</summary>
internal sealed record Team(int[] Cards, int[] Copies)
{
    public static Team Of(MapData stage) => new(stage.CardId, stage.CardCount);

    /// <summary>
    /// Builds new arrays, so the team stays as it is when the player's slots or counts change
    /// later.
    /// </summary>
    public static Team Fielded(DataManager data) =>
        new([.. data.DinosaurCardSlot], [.. data.DinosaurCardSlot.Select(row => data.DinosaurCardCount[row])]);

    public int Power(DataManager rules) => rules.GetPower(Cards, Copies);

    /// <summary>
    /// Cards meet by position, so their order matters, and two rounds must be won.
    /// </summary>
    public bool Beats(Team other, DataManager rules) =>
        Enumerable.Range(0, DataManager.TeamSize).Count(round => rules.GetBattleResult(
            Cards[round], rules.GetCopyBonus(Cards[round], Copies[round]),
            other.Cards[round], rules.GetCopyBonus(other.Cards[round], other.Copies[round]), out _)) > 1;
}
