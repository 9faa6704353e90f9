namespace Workbench.Balance;

/// <summary>How a simulated player spends. Each opens packs for ten minutes a day at most and never recycles.</summary>
/// <param name="Shops">Goes through the store's offers for cards that help the team, and saves up for them.</param>
/// <param name="ClassicPacks">The cheapest packs bought each day. Whoever does not shop puts the rest into the dearest.</param>
/// <param name="MultipliesRewards">Collects stage rewards through the video.</param>
internal sealed record Habit(string Name, bool Shops, int ClassicPacks, bool MultipliesRewards)
{
    /// <summary>The habits that the stages are tuned for.</summary>
    public static readonly Habit[] Tuned =
    [
        new("store", Shops: true, ClassicPacks: 0, MultipliesRewards: false),
        new("store, stage videos", Shops: true, ClassicPacks: 0, MultipliesRewards: true),
        new("store and 15 packs", Shops: true, ClassicPacks: 15, MultipliesRewards: false),
        new("25 packs", Shops: false, ClassicPacks: 25, MultipliesRewards: false),
        new("40 packs, stage videos", Shops: false, ClassicPacks: 40, MultipliesRewards: true),
    ];

    /// <summary>The poorest use of diamonds: one card in eight is any better than in a pack a fiftieth of the price.</summary>
    public static readonly Habit Spendthrift = new("dearest packs only", Shops: false, ClassicPacks: 0, MultipliesRewards: true);

    public static readonly Habit[] All = [.. Tuned, Spendthrift];
}
