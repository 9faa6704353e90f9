using System.Globalization;

/// <summary>The player's diamonds. Every change is saved and shown at once.</summary>
public static class Wallet
{
    /// <summary>An amount with group separators, such as 1,500.</summary>
    public static string Format(int diamonds) => diamonds.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Whether the balance covers a price. If it does not, the player is told.</summary>
    public static bool Covers(int price)
    {
        var isEnough = DataManager.Get().Coin >= price;
        if (!isEnough)
            Feedback.Tip(TipsType.TipsType_DiamondIsNotEnough);
        return isEnough;
    }

    /// <summary>Takes a price, if the balance <see cref="Covers"/> it.</summary>
    public static bool TryPay(int price)
    {
        if (!Covers(price))
            return false;

        Add(-price);
        return true;
    }

    public static void Add(long diamonds)
    {
        var data = DataManager.Get();
        data.Coin = int.CreateSaturating(data.Coin + diamonds);
        data.Store(SaveKey.Coin);
        UINotify.Get().SendNotification(UIEvent.UpdateCoin);
    }

    /// <summary>Adds diamonds with the reward effect.</summary>
    public static void Reward(long diamonds)
    {
        Add(diamonds);
        Feedback.Reward();
    }
}
