namespace Journeys;

/// <summary>What the journeys through the daily features share.</summary>
internal static class Days
{
    /// <summary>Leaves time for loading and a few taps before midnight.</summary>
    public static readonly DateTimeOffset LateEvening = new(2025, 3, 10, 23, 59, 0, TimeSpan.Zero);

    public static readonly Setup NextMorning = new() { Calendar = LateEvening.AddHours(9) };

    public static readonly Setup Penniless = Setup.AfterTutorial.With(save => save.Coin = 0);

    public static void WaitPastMidnight(this Player player)
    {
        player.Idle(Clock.Now.Date.AddDays(1) - Clock.Now);
        player.Wait(3);
    }

    /// <summary>Closes whatever the menu has opened by itself, and taps one of its buttons.</summary>
    public static void Visit(this Player player, string menuButton)
    {
        player.WaitFor(E_Menu);
        foreach (var panel in (UI_Type_Enum[])[E_Lottery, E_TimeLimitedPackage, E_SignIn])
        {
            if (player.IsOpen(panel))
                player.Tap(panel, "root/closebtn");
        }

        player.Tap(E_Menu, menuButton);
    }

    public static void MakeSpinCertain(this Player player, int slot)
    {
        Array.Clear(player.Data.LotteryRatio);
        player.Data.LotteryRatio[slot] = 2;
    }

    public static void AssertOpensPack(this Player player, int pack) => Assert.Same(
        UIManager.Get().UIData.UI_Package_Bg[pack], player.WaitFor(E_OpenPackage, 1).At("root/pack").Require<Picture>().Sprite);
}
