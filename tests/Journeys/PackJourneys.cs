/*
 * Follows card packs from the purchase, through the tearing swipe and the card by card reveal, to
 * recycling and the summary list. Most tests skip the shop: OpenPack puts known cards on the
 * opening screen, Swipe tears the pack and shows the first card, and NextCard turns to the
 * following one. The waits inside these helpers are part of the protocol, since the screen
 * animates between steps. Card numbers are rows of DinosaurDatas and DinosaurCardCount.
 */
namespace Journeys;

public sealed class PackJourneys
{
    /// <summary>
    /// The copies held by a save made with Setup.AfterTutorial; the expected totals below are built
    /// on it.
    /// </summary>
    private const int StartingCards = 3;

    [Fact]
    public void A_pack_is_paid_for_torn_by_a_vertical_swipe_and_kept_even_if_the_game_ends_halfway()
    {
        using var game = new Installation();
        game.Play(Setup.AfterTutorial, player =>
        {
            player.Tap(E_Menu, "bottom/cardpackagebtn");
            player.Tap(E_CardPackage, "root/items/#1");
            Assert.False(player.Sees(E_CardPackage, "popup"));
            player.Tap(E_CardPackage, "root/items/#0");
            Assert.Equal("您确定花费100钻石购买经典卡包吗?", player.Read(E_CardPackage, "popup/text"));
            player.Tap(E_CardPackage, "popup/confirmbtn");

            // The first drag goes mostly sideways with 150 of vertical travel and must not tear
            // the pack; 151 straight along the vertical must. Other tests tear with +200, so
            // either vertical direction will do.
            Swipe(player, new Vector2(600, 150));
            Assert.Equal(StartingCards, player.Copies);
            Swipe(player, new Vector2(0, -151));
            NextCard(player);
            // Copies grow as cards are revealed: the first comes with the tear and the second with
            // NextCard, which makes two.
            Assert.Equal(("第2张", StartingCards + 2), (player.Read(E_OpenPackage, "root/num"), player.Copies));
        });

        // The story above stopped at the second card, so the next start has to hand out the rest
        // of the pack. The price was charged once, 100 down to 0.
        game.Play(player => Assert.Equal((0, StartingCards + DataManager.PackSize), (player.Data.Coin, player.Copies)));
    }

    [Fact]
    public void Only_earlier_copies_of_spare_cards_are_recycled_and_the_summary_leaves_them_out() => Scenario.Play(
        Setup.AfterTutorial.With(save => (save.DinosaurCardCount[0], save.DinosaurCardCount[5]) = (4, 1)),
        player =>
        {
            var screen = OpenPack(player, 0, 5, 5, 79);
            var powerBefore = player.Data.FightPower;
            Swipe(player, new Vector2(0, 200));
            // The text names the 4 copies the save held and the 6 still missing for fury mode, and
            // says that cards in the team cannot be recycled. That is why no button is offered
            // despite the spare copies.
            Assert.EndsWith("4张，距离狂暴模式还差6张。\n无法回收上阵卡牌。", screen.At("root/count").Read());
            Assert.False(screen.At("root/btn").IsActive);
            NextCard(player);
            Assert.False(screen.At("root/btn").IsActive);
            NextCard(player);

            player.Tap(screen.At("root/btn"));
            player.Tap(screen.At("popup/addbtn"));
            player.Tap(screen.At("popup/addbtn"));
            player.Tap(screen.At("popup/recyclebtn"));
            // The save's one copy of row 5 and two from the pack make three; recycling two leaves
            // one and adds 20 to the 100 coins.
            Assert.Equal((120, 1), (player.Data.Coin, player.Data.DinosaurCardCount[5]));

            player.Note("the rare card keeps its back turned, and taps do not hurry it");
            // Recycling has moved on to the next card by itself, so no NextCard stands here. The
            // back still shows at 0.6 seconds, after a tap, and the face is there at 1.1.
            player.Wait(0.6);
            player.Tap(screen.At("root/mask"));
            Assert.Same(UIManager.Get().UIData.UI_CardBack, screen.At("root/card1").Require<Picture>().Sprite);
            player.Wait(0.5);
            Assert.Same(player.Data.DinosaurDatas[79].Card, screen.At("root/card1").Require<Picture>().Sprite);

            NextCard(player);
            // Four cards were dealt but three are expected, as one of the two copies of row 5 was
            // recycled. Cards scaled to zero width count as left out.
            Assert.Equal(
                [player.Data.DinosaurDatas[0].Card, player.Data.DinosaurDatas[5].Card, player.Data.DinosaurDatas[79].Card],
                screen.At("list/cards").Children.Where(card => card.Scale.X > 0).Select(card => card.Require<Picture>().Sprite));
            player.Tap(screen.At("list/confirmbtn"));
            player.WaitUntilGone(E_OpenPackage);
            Assert.True(player.Data.FightPower > powerBefore);
        });

    [Theory]
    [InlineData(1)]
    [InlineData(RecyclePopup.VideoTimes)]
    public void A_card_owned_for_the_first_time_is_not_recycled_even_when_asked(int times) => Scenario.Play(
        Setup.AfterTutorial,
        player =>
        {
            const int First = 10;
            var screen = OpenPack(player, First, 11);
            Swipe(player, new Vector2(0, 200));
            var (view, coins) = (screen.Require<OpenPackageView>(), player.Data.Coin);

            // The view's methods are called directly, so its own refusal is tested and not just a
            // hidden button. Coins, the single copy and the position in the pack must all stay as
            // they are.
            view.OpenPopupPanel();
            view.ModifyRecycleCount(1);
            view.Recycle(times);
            Assert.Equal(
                (coins, 1, "第1张"), (player.Data.Coin, player.Data.DinosaurCardCount[First], screen.At("root/num").Read()));
        });

    [Fact]
    public void A_pack_won_during_an_opening_waits_its_turn() => Scenario.Play(Setup.AfterTutorial, player =>
    {
        var screen = OpenPack(player, 10, 11);
        Swipe(player, new Vector2(0, 200));
        PackRequest.Open(3);
        foreach (var cards in new[] { 2, DataManager.PackSize })
        {
            // The swipe has already shown the first card, so the last of these calls goes past the
            // final card to the summary list.
            for (var card = 0; card < cards; card++)
                NextCard(player);
            player.Tap(screen.At("list/confirmbtn"));
            if (cards == 2)
                Swipe(player, new Vector2(0, 200));
        }

        player.WaitUntilGone(E_OpenPackage);
        Assert.Equal(StartingCards + 2 + DataManager.PackSize, player.Copies);
        // Nothing may stay recorded as unrevealed, or the next start could hand it out again.
        Assert.False(SaveGameStore.Has("UnrevealedCards"));
    });

    [Fact]
    public void In_the_tutorial_even_a_long_press_turns_one_card() => Scenario.Play(Setup.AfterTutorial, player =>
    {
        var screen = OpenPack(player, 79, 11, 12, 13);
        // The wait is shorter than the usual 3.2 seconds, so that the rare first card is still
        // turning when the guide step changes.
        Swipe(player, new Vector2(0, 200), thenWait: 2.5);

        player.Note("the tutorial moves on while the rare card is still turning");
        player.Data.GuideIndex = 3;
        UINotify.Get().SendNotification(UIEvent.OnGuideNotifycation);
        player.Data.GuideIndex = 4;
        player.Wait(1);
        Assert.Same(player.Data.DinosaurDatas[11].Card, screen.At("root/card1").Require<Picture>().Sprite);

        player.Hold(screen.At("root/mask"), 1);
        // Holding for a whole second starts at the second card and must end at the third, not
        // further on.
        Assert.Equal("第3张", screen.At("root/num").Read());
    });

    /// <summary>Hands the player a pack of known cards.</summary>
    private static SceneObject OpenPack(Player player, params int[] cards)
    {
        player.FinishLoading();
        var screen = player.Open(E_OpenPackage);
        UINotify.Get().SendNotification(UIEvent.OpenPackage, [0, cards]);
        return screen;
    }

    private static void Swipe(Player player, Vector2 by, double thenWait = 3.2)
    {
        player.Wait(1);
        // The whole movement happens in a single frame, so the tear has to be judged from the
        // distance and not from many small steps.
        player.Drag(player.Screen(E_OpenPackage), by, frames: 1);
        player.Wait(thenWait);
    }

    private static void NextCard(Player player)
    {
        player.Tap(E_OpenPackage, "root/mask");
        // Outlasts the turn of a card, the rare one included, so that the next tap is not spent on
        // a card still turning.
        player.Wait(1.1);
    }
}
