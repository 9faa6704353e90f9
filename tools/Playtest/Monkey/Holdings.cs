namespace Playtest;

/// <summary>What a player has to lose.</summary>
/// <param name="Cards">Copies by row, with those of a pack that is paid for but not yet turned over.</param>
/// <param name="IsFinal">False while a restart would rightly change it: early in the tutorial, and while the wheel turns.</param>
public sealed record Holdings(int Diamonds, int[] Cards, int Stage, bool IsFinal)
{
    public static Holdings Of(DataManager data)
    {
        int[] cards = [.. data.DinosaurCardCount];
        if (SaveGameStore.TryLoad(DataManager.UnrevealedCardsKey, out int[] unrevealed) == LoadResult.Loaded)
            Array.ForEach(unrevealed, row => cards[row]++);
        var isFinal = data.GuideIndex >= GuideStep.OpenCollection && !SaveGameStore.Has(DataManager.UnpaidSpinKey);
        return new Holdings(data.Coin, cards, data.MapIndex, isFinal);
    }

    public bool IsSameAs(Holdings other) => (Diamonds, Stage) == (other.Diamonds, other.Stage) && Cards.SequenceEqual(other.Cards);

    public override string ToString() => $"{Diamonds} diamonds, stage {Stage}, cards {string.Join(' ', Cards)}";
}
