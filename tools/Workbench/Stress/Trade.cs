using Playtest;

namespace Workbench.Stress;

internal static class Trade
{
    /// <summary>The name of the one purchase or sale that explains a change, or null if diamonds and cards do not add up.</summary>
    public static string? Between(Holdings before, Holdings after)
    {
        var data = DataManager.Get();
        var paid = before.Diamonds - after.Diamonds;
        (int Copies, int Price)[] gains =
        [
            .. data.DinosaurDatas
                .Select((card, row) => (Copies: after.Cards[row] - before.Cards[row], data.DinosaurRecyclePrice[card.QualityNumber - 1]))
                .Where(gain => gain.Copies != 0),
        ];
        return gains switch
        {
            [(1, var price)] when paid == price * 3 / 2 => "cards bought",
            [( < 0 and var copies, var price)] when paid == copies * price || paid == 2 * copies * price => "recyclings",
            _ when data.CardPackagePrice.Contains(paid) && gains.All(gain => gain.Copies > 0)
                && gains.Sum(gain => gain.Copies) == DataManager.PackSize => "packs bought",
            _ => null,
        };
    }
}
