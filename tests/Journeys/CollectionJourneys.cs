/*
 * Drives the card collection through its screen: recycling copies for coins, swapping cards in and
 * out of the team of three, and filling the team in the tutorial. Collector starts with ten copies
 * of the card at row Exotic, and the expected coins and counts follow from that. OpenCollection
 * and OpenRecycling tap their way to a panel, and Rows translates the pictures in a list back to
 * row numbers so that lists can be compared as plain integers. Where saving matters, a second run
 * of the same installation reads the result.
 */
namespace Journeys;

public sealed class CollectionJourneys
{
    private const string Tiles = "root/scrollview/viewport/content";
    private const string Filters = "root/btnscrollview/viewport/content";
    private const string Choices = "switchpopup/scrollview/viewport/content";

    /// <summary>The highest row of quality 4, which recycles for 500.</summary>
    private const int Exotic = 36;

    private static readonly Setup Collector = Setup.AfterTutorial.With(save => save.DinosaurCardCount[Exotic] = 10);

    [Fact]
    public void Recycling_pays_for_the_chosen_copies_and_every_list_follows()
    {
        using var game = new Installation();
        game.Play(Collector, player =>
        {
            var screen = OpenCollection(player);
            player.Tap(screen.At("root/mycard/#0/switchbtn"));
            // The list runs from the highest row down and leaves out card 0, which holds this
            // slot.
            Assert.Equal([Exotic, 2, 1], Rows(screen.At(Choices)));
            player.Tap(screen.At("switchpopup/closebtn"));

            var tile = OpenRecycling(player);
            Assert.True(tile.At("furymode").IsActive);
            // The count starts at 1, so the reduce tap changes nothing and two adds make 3, worth
            // 3 × 500 = 1,500. With the 100 coins at the start that gives 1600, and 7 copies
            // remain.
            Step("reducebtn", 1);
            Step("addbtn", 2);
            Assert.Equal(("3", "1,500"), (screen.At("recycle/recyclecount").Read(), screen.At("recycle/price").Read()));
            player.Tap(screen.At("recycle/recyclebtn"));
            Assert.Equal((1600, "x7", false), (player.Data.Coin, tile.At("count").Read(), tile.At("furymode").IsActive));

            player.Note("the rest, doubled");
            OpenRecycling(player);
            Assert.Equal("当前卡牌数量：7张，距离狂暴模式还差3张。", screen.At("detail/count").Read());
            // Nine taps ask for more than the 7 copies left, and the count stops there. Doubled,
            // that pays 7 × 500 × 2 = 7000, which brings 1600 to the 8600 read in the next run.
            Step("addbtn", 9);
            player.Tap(screen.At("recycle/adrecyclebtn"));
            // The tile was found before the recycling and is read again after it, so the list must
            // update the existing tile.
            Assert.Equal((true, false), (tile.At("lock").IsActive, tile.At("count").IsActive));
            player.Tap(screen.At("root/mycard/#0/switchbtn"));
            Assert.Equal([2, 1], Rows(screen.At(Choices)));

            void Step(string button, int times)
            {
                for (var i = 0; i < times; i++)
                    player.Tap(screen.At($"recycle/{button}"));
            }
        });

        game.Play(player => Assert.Equal((8600, 0), (player.Data.Coin, player.Data.DinosaurCardCount[Exotic])));
    }

    [Fact]
    public void A_video_pays_double_only_for_the_offer_that_still_stands() => Scenario.Play(Collector.OnChannel(), player =>
    {
        player.FinishLoading();
        player.DismissAdverts();
        var screen = OpenCollection(player);
        player.DismissAdverts();
        OpenRecycling(player);
        player.Tap(screen.At("recycle/adrecyclebtn"));
        player.AbandonVideo();
        Assert.Equal((100, 10), Holdings());
        player.Tap(screen.At("recycle/adrecyclebtn"));
        player.WatchVideo();
        // One copy at double price is 2 × 500 = 1000 on top of the 100.
        Assert.Equal((1100, 9), Holdings());

        player.Note("the plain button is pressed before the video has begun");
        OpenRecycling(player);
        // Both buttons act in one frame: the plain one takes a copy for 500, which settles the
        // offer. The video that follows must add nothing, so the result is 1600 and 8, not 2600
        // and 7.
        player.TapInOneFrame(E_CardInventory, "recycle/adrecyclebtn", "recycle/recyclebtn");
        player.WatchVideo();
        Assert.Equal((1600, 8), Holdings());

        (int, int) Holdings() => (player.Data.Coin, player.Data.DinosaurCardCount[Exotic]);
    });

    [Fact]
    public void Offered_no_copy_the_stepper_stays_at_one_and_nothing_is_recycled() => Scenario.Play(Collector, player =>
    {
        var screen = OpenCollection(player);
        var view = screen.Require<CardInventoryView>();
        var (coins, unowned) = (player.Data.Coin, Exotic + 1);
        // The view is called directly, which reaches the recycling panel for a card with no copies
        // without depending on what the buttons allow.
        view.OpenDetailPopup(unowned);
        view.OpenRecyclePanel();
        view.ModifyRecycleCount(1);
        view.ModifyRecycleCount(-1);
        view.Recycle(1);
        Assert.Equal(
            ("1", coins, 0), (screen.At("recycle/recyclecount").Read(), player.Data.Coin, player.Data.DinosaurCardCount[unowned]));
    });

    [Fact]
    public void A_chosen_card_takes_the_slot_or_swaps_with_it()
    {
        using var game = new Installation();
        var power = game.Play(Collector, player =>
        {
            var screen = OpenCollection(player);
            player.Tap(screen.At("root/mycard/#1/switchbtn"));
            // Slot 1 holds card 1, so that card is missing from the choices and is the one the
            // attack gain is measured against.
            Assert.Equal([Exotic, 2, 0], Rows(screen.At(Choices)));
            var gain = player.Data.GetDinosaurAttack(Exotic) - player.Data.GetDinosaurAttack(1);
            Assert.Equal($"攻击力 {gain} ▲", screen.At($"{Choices}/#0/atk").Read());
            player.Tap(screen.At($"{Choices}/#0/card"));

            player.Tap(screen.At("root/mycard/#2/switchbtn"));
            Assert.EndsWith("▼", screen.At($"{Choices}/#2/def").Read());
            // Exotic already sits in slot 1, so choosing it for slot 2 trades places with card 2:
            // the team goes from 0, 36, 2 to 0, 2, 36.
            player.Tap(screen.At($"{Choices}/#0/card"));
            Assert.Equal([0, 2, Exotic], Rows(screen.At("root/mycard")));

            player.Note("the card that left the team is back in the list, without its badge");
            player.Tap(screen.At($"{Filters}/#1"));
            // Card 2 is still in the team and absent here, while card 1, which was replaced, is
            // back as the tenth tile, #9.
            Assert.Equal([11, 10, 9, 8, 7, 6, 5, 4, 3, 1], Rows(screen.At(Tiles)));
            Assert.False(screen.At($"{Tiles}/#9/slot").IsActive);
            return player.Data.FightPower;
        });

        game.Play(player =>
        {
            Assert.Equal([0, 2, Exotic], player.Data.DinosaurCardSlot);
            Assert.Equal(power, player.Data.FightPower);
        });
    }

    [Fact]
    public void The_tutorials_steps_fill_an_empty_team_and_show_it() => Scenario.Play(Collector, player =>
    {
        player.FinishLoading();
        // A slot of -1 is empty. The team is cleared before the collection opens, so the screen is
        // built with three vacancies.
        player.Data.DinosaurCardSlot = [-1, -1, -1];
        var screen = OpenCollection(player);
        // The saved guide index is itself the loop variable: steps 7 to 12 are each announced by a
        // notification, and the view reads the step from the save.
        for (player.Data.GuideIndex = 7; player.Data.GuideIndex < 13; player.Data.GuideIndex++)
            UINotify.Get().SendNotification(UIEvent.OnGuideNotifycation);
        Assert.Equal([Exotic, 2, 1], Rows(screen.At("root/mycard")));
        Assert.DoesNotContain(screen.At("root/vacancies").Children, vacancy => vacancy.IsActive);
    });

    private static SceneObject OpenCollection(Player player)
    {
        player.Tap(E_Menu, "bottom/cardinventorybtn");
        return player.WaitFor(E_CardInventory);
    }

    /// <summary>Taps its way to the recycling of <see cref="Exotic"/>, and returns that card's tile.</summary>
    private static SceneObject OpenRecycling(Player player)
    {
        // The filter puts the highest row of the quality first, so tile #0 is Exotic.
        player.Tap(E_CardInventory, $"{Filters}/#4");
        var tile = player.Screen(E_CardInventory).At($"{Tiles}/#0");
        player.Tap(tile.At("card"));
        player.Tap(E_CardInventory, "detail/recyclebtn");
        return tile;
    }

    /// <summary>The cards that a list shows.</summary>
    private static IEnumerable<int> Rows(SceneObject list) => list.Children.Where(item => item.IsActive)
        .Select(item => item.At("card").Require<Picture>().Sprite)
        .Select(picture => Array.FindIndex(DataManager.Get().DinosaurDatas, row => row.Card == picture));
}
