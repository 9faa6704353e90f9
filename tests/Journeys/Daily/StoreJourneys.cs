/*
 * These journeys buy from and refresh the store's daily offer, starting from four known cards that
 * Stocked writes into the save. Prices reads what the screen shows, and AssertFreshOffer decides
 * whether that known offer has really been replaced. Purchases are checked on the screen and in
 * the player's data, in one story also after a restart, and the calendar is moved over midnight to
 * see the offer renewed.
 */
namespace Journeys;

public sealed class StoreJourneys
{
    /// <summary>Cards for 15, 750, 450 and 3712 diamonds.</summary>
    private static Setup Stocked(int coin, int refreshes = 10) => Setup.AfterTutorial.With(save =>
    {
        (save.StoreRefreshTime, save.StoreRefreshTimes) = (DataManager.Today, refreshes);
        (save.StoreCardId, save.Coin) = ([5, 34, 60, 79], coin);
    });

    /// <summary>
    /// The 749 diamonds are one short of the second card at 750 but enough for the third at 450,
    /// which leaves 299.
    /// </summary>
    [Fact]
    public void A_bought_card_stays_sold_out_until_the_next_day()
    {
        using var game = new Installation();
        game.Play(Stocked(coin: 749), player =>
        {
            player.Visit("storebtn");
            Assert.Equal(["15", "750", "450", "3712"], Prices(player));
            player.Tap(E_Store, "items/#1");
            Assert.False(player.Sees(E_Store, "popup"));

            player.Tap(E_Store, "items/#2");
            Assert.Equal($"您确定花费450钻石购买{player.Data.DinosaurDatas[60].Name}吗?", player.Read(E_Store, "popup/text"));
            player.Tap(E_Store, "popup/confirmbtn");
            // Player.Tap fails if its control cannot be reached, so the second tap goes to the
            // bare point where the button was. It must not buy the card again.
            player.TapAt(Display.CentreOf(player.Screen(E_Store).At("popup/confirmbtn")));
        });
        game.Play(player =>
        {
            player.Visit("storebtn");
            // Reading the balance after a restart shows that the purchase was saved, and charged
            // once: 749 - 450 = 299.
            Assert.Equal((299, 1), (player.Data.Coin, player.Data.DinosaurCardCount[60]));
            Assert.True(player.Sees(E_Store, "items/#2/soldout"));
            Assert.False(player.Screen(E_Store).At("items/#2").Require<Button>().Reacts);
        });
        game.Play(Days.NextMorning, player =>
        {
            player.Visit("storebtn");
            AssertFreshOffer(player, "10/10");
        });
    }

    [Fact]
    public void Refreshes_run_out_and_midnight_brings_new_ones_and_withdraws_an_open_confirmation() =>
        Scenario.Play(Stocked(coin: 9000, refreshes: 1) with { Calendar = Days.LateEvening }, player =>
        {
            player.Visit("storebtn");
            // Buying the first card gives the refresh a sold-out mark to clear, which
            // AssertFreshOffer then checks.
            player.Tap(E_Store, "items/#0");
            player.Tap(E_Store, "popup/confirmbtn");
            player.Tap(E_Store, "resetbtn");
            AssertFreshOffer(player, "0/10");

            // The offer is copied because a refresh that wrote into the same array would otherwise
            // be compared with itself.
            int[] offer = [.. player.Data.StoreCardId];
            // With 0 refreshes left the button can still be tapped, but the cards must stay as
            // they are.
            player.Tap(E_Store, "resetbtn");
            Assert.Equal(offer, player.Data.StoreCardId);

            // A confirmation is left open on purpose: after midnight it would refer to a card that
            // is no longer on offer.
            player.Tap(E_Store, "items/#0");
            player.WaitPastMidnight();
            Assert.False(player.Sees(E_Store, "popup"));
            Assert.NotEqual(offer, player.Data.StoreCardId);
            AssertFreshOffer(player, "10/10");
            // The timer counts down to the next midnight, so a reading from 23:59:50 to 23:59:59
            // means that the new day began at most ten seconds ago.
            Assert.StartsWith("23:59:5", player.Read(E_Store, "timer"));
        });

    /// <summary>
    /// The first card on offer is replaced by the one in the first team slot. Power is read again
    /// without a restart or a change of screen, so a value that is only worked out later would
    /// fail.
    /// </summary>
    [Fact]
    public void A_copy_of_a_team_card_raises_the_power_at_once() => Scenario.Play(
        Stocked(coin: 15).With(save => save.StoreCardId[0] = save.DinosaurCardSlot[0]), player =>
    {
        var before = player.Data.FightPower;
        player.Visit("storebtn");
        player.Tap(E_Store, "items/#0");
        player.Tap(E_Store, "popup/confirmbtn");
        Assert.True(player.Data.FightPower > before);
    });

    /// <summary>
    /// The prices come in the order of the tiles, which lets a test compare them with the order of
    /// StoreCardId.
    /// </summary>
    private static IEnumerable<string> Prices(Player player) =>
        player.Screen(E_Store).At("items").Children.Select(item => item.At("price").Read());

    /// <summary>
    /// Only valid after Stocked, since its four card rows are the offer that must be gone. A card
    /// for 3712 has to be among the new ones too, and no tile may still be marked as sold.
    /// </summary>
    private static void AssertFreshOffer(Player player, string refreshes)
    {
        Assert.Equal(refreshes, player.Read(E_Store, "root/times"));
        Assert.NotEqual([5, 34, 60, 79], player.Data.StoreCardId);
        Assert.Contains("3712", Prices(player));
        Assert.All(player.Screen(E_Store).At("items").Children, item => Assert.False(item.At("soldout").IsActive));
    }
}
