/*
 * Checks the lottery wheel: that the pointer agrees with the prize, that an interrupted spin is
 * paid once, how free spins and videos count, and how the panels that open by themselves stack.
 * MakeSpinCertain fixes the slot, and scenarios then wait about four seconds for the spin.
 * WithSpins gives a save with no coins, so the coins held are what the wheel has paid.
 */
namespace Journeys;

public sealed class LotteryJourneys
{
    [Fact]
    public void The_pointer_stops_on_what_is_paid() => Scenario.Play(WithSpins(10), player =>
    {
        // As drawn on the wheel, clockwise from the top.
        int[] diamonds = [0, 1500, 0, 300, 0, 700, 0, 400], packs = [2, 1, 0, 3];
        for (var slot = 0; slot < 8; slot++)
        {
            player.WaitFor(E_Lottery);
            player.MakeSpinCertain(slot);
            var before = player.Data.Coin;
            player.Tap(E_Lottery, "drawbtn");
            // Stops just before the payment to read the resting angle; the 0.1 seconds that follow
            // take it past the payment.
            player.Wait(3.98);
            var angle = player.Screen(E_Lottery).At("select").Rotation.Z;
            // Slots lie 45 degrees apart and the wheel turns backwards to them: slot 3 rests at
            // -135 or, equally, 225. The remainder folds full turns away, so 359 counts as -1.
            Assert.Equal(0, Math.IEEERemainder(angle + 45 * slot, 360), tolerance: 2);
            player.Wait(0.1);
            Assert.Equal(diamonds[slot], player.Data.Coin - before);
            // Odd slots pay diamonds only; even ones open a pack, so slot 4 looks up packs[4 / 2],
            // which is 0.
            if (slot % 2 == 1)
                continue;

            player.AssertOpensPack(packs[slot / 2]);
            player.Screen(E_OpenPackage).Require<BaseView>().Destroy(true, false);
        }

        player.Note("the ninth spin");
        player.Tap(E_Lottery, "drawbtn");
        player.Wait(4.1);
        // The odds still point to slot 7 and its 400 diamonds, yet the ninth spin opens pack 3.
        player.AssertOpensPack(3);
    });

    [Theory]
    [InlineData(1, false, 1500, 0)]
    [InlineData(1, true, 1500, 0)]
    [InlineData(4, false, 0, 8)]
    [InlineData(4, true, 0, 8)]
    public void An_interrupted_spin_is_paid_once(int slot, bool isClosedFirst, int diamonds, int cards)
    {
        using var game = new Installation();
        game.Play(WithSpins(10), player =>
        {
            player.MakeSpinCertain(slot);
            player.Tap(E_Lottery, "drawbtn");
            // While the wheel turns, a second draw, the close button and the cancel area must all
            // do nothing.
            player.Tap(E_Lottery, "drawbtn");
            player.Tap(E_Lottery, "closebtn");
            player.Tap(E_Lottery, "cancel");
            Assert.True(player.IsOpen(E_Lottery));
            // Ending the run here cuts the spin off, and the prize has to be found in the next
            // run.
            if (!isClosedFirst)
                return;

            UINotify.Get().SendNotification(UIEvent.CloseView);
            player.Wait(5);
            Assert.False(player.IsOpen(E_Lottery) || player.IsOpen(E_OpenPackage));
            AssertPaid(player);
        });
        game.Play(AssertPaid);
        // The second restart shows that the prize isn't paid again.
        game.Play(AssertPaid);

        void AssertPaid(Player player) =>
            Assert.Equal((diamonds, 3 + cards, 9), (player.Data.Coin, player.Copies, player.Data.LotteryTimes));
    }

    [Fact]
    public void Only_the_first_spin_of_a_day_is_free_and_an_abandoned_video_spends_none() =>
        Scenario.Play(WithSpins(1, isFree: false).OnChannel() with { Calendar = Days.LateEvening }, player =>
        {
            player.MakeSpinCertain(3);
            player.Tap(E_Lottery, "drawbtn");
            player.AbandonVideo();
            Assert.Equal("1/10", player.Read(E_Lottery, "times"));
            player.Tap(E_Lottery, "drawbtn");
            player.WatchVideo();
            player.Wait(4.1);
            // No spin is left, so this tap must not add to the 300.
            player.Tap(E_Lottery, "drawbtn");
            player.WaitPastMidnight();
            Assert.Equal(("0/10", 300), (player.Read(E_Lottery, "times"), player.Data.Coin));

            player.Visit("lotterybtn");
            player.DismissAdverts();
            // The icon is hidden while the spin is free and returns once the day's free one is
            // used.
            Assert.False(player.Sees(E_Lottery, "drawbtn/icon"));
            player.Tap(E_Lottery, "drawbtn");
            player.Wait(4.1);
            Assert.True(player.Sees(E_Lottery, "drawbtn/icon"));
            Assert.Equal(("9/10", 600), (player.Read(E_Lottery, "times"), player.Data.Coin));
        });

    [Fact]
    public void Stacked_panels_show_one_board_and_one_shade_at_a_time() => Scenario.Play(
        WithSpins(10).With(save => (save.SignInRewardTime, save.OnlineTotalTime) = (1, 60)), player =>
    {
        player.WaitFor(E_Menu);
        var panels = UIManager.Get().CanvasRoot!.GetAllBelow<DailyPanel>();
        // In order from the top of the stack down: closing one panel must bring up the next.
        foreach (var top in (UI_Type_Enum[])[E_Lottery, E_TimeLimitedPackage, E_SignIn])
        {
            player.Wait(0.5);
            Assert.Equal(
                player.Screen(top), Assert.Single(panels, panel => panel.isShowing && panel.Owner.At("root").IsActive).Owner);
            Assert.Single(panels, panel => panel.isShowing && panel.Owner.Find("shade")!.IsActive);
            Assert.False(Player.CanTap(player.Screen(E_Menu).At("storebtn")));
            player.Tap(top, "closebtn");
        }

        player.Tap(E_Menu, "lotterybtn");
        player.Wait(0.5);
        Assert.False(Player.CanTap(player.Screen(E_Menu).At("storebtn")));
    });

    private static Setup WithSpins(int spins, bool isFree = true) =>
        Days.Penniless.With(save => (save.LotteryTimes, save.FreeLottery) = (spins, isFree));
}
