/*
 * Plays the game through its menu, arena and map, and checks what the player then sees or owns.
 * Tests prepare a save, mostly with Setup.AfterTutorial.With, and pass a story to Scenario.Play or
 * to an Installation, which hands it a Player to tap, drag and wait with. Results are compared
 * with the live data, GameManager or the screen itself. Time has to pass before a raw tap at a
 * position, because a tap that reaches nothing would also satisfy a check that nothing opened.
 */
namespace Journeys;

public sealed class MenuJourneys
{
    [Fact]
    public void Swiping_goes_round_the_hand_and_the_count_belongs_to_the_card_in_front() => Scenario.Play(
        Setup.AfterTutorial.With(save => (save.DinosaurCardCount[1], save.DinosaurCardCount[2]) = (5, 12)),
        player =>
        {
            // The front card is the last child of the handle, so Children[^1] is looked up anew
            // for each drag and each check: a swipe changes which object that is.
            var handle = player.WaitFor(E_Menu).At("mid/handle");
            void Swipe(float by)
            {
                player.Wait(0.5);
                player.Drag(handle.Children[^1], new Vector2(by, 0));
                player.Wait(0.5);
            }

            void AssertInFront(int row, string count)
            {
                Assert.Same(player.Data.DinosaurDatas[row].Card, handle.Children[^1].Require<Picture>().Sprite);
                Assert.Equal(count, player.Read(E_Menu, "mid/value/count"));
                Assert.Equal(row == 2, handle.Children[^1].At("furymode").IsActive);
            }

            // 99 and 101 lie on either side of 100: row 2 is in front after the first swipe and
            // row 1 after the second. Two swipes of 300 then bring row 2 round again, although
            // they go the opposite way.
            Swipe(99);
            AssertInFront(2, "x12");
            Swipe(-101);
            AssertInFront(1, "x5");
            Swipe(300);
            Swipe(300);
            AssertInFront(2, "x12");

            player.Note("the hand is dealt again while the second card object is in front");
            UINotify.Get().SendNotification(UIEvent.UpdateCard);
            AssertInFront(2, "x12");
        });

    [Fact]
    public void The_hint_points_at_the_map_after_half_a_minute_and_goes_at_a_touch() =>
        Scenario.Play(Setup.AfterTutorial, player =>
        {
            player.WaitFor(E_Menu);
            // The two looks fall at 29 and 30.5 seconds without input, just before and just after
            // the half minute.
            player.Wait(29);
            Assert.False(player.Sees(E_Menu, "bottom/mapbtn/finger"));
            player.Wait(1.5);
            Assert.True(player.Sees(E_Menu, "bottom/mapbtn/finger"));
            player.TapAt(new Vector2(20, 1000));
            Assert.False(player.Sees(E_Menu, "bottom/mapbtn/finger"));
        });

    /// <summary>
    /// Nine victories leave both numbers alone; twelve add 3000 to the 100 coins and set the
    /// progress to 0, so the two surplus victories are not carried over.
    /// </summary>
    [Theory]
    [InlineData(9, 100, 9)]
    [InlineData(12, 3100, 0)]
    public void The_arena_chest_pays_from_ten_victories_on(int victories, int coin, int victoriesLeft)
    {
        using var game = new Installation();
        game.Play(Setup.AfterTutorial.With(save => (save.Coin, save.BattleRewardProgress) = (100, victories)), player =>
        {
            player.Tap(E_Menu, "bottom/battlebtn");
            player.Tap(E_Battle, "top/gainbtn");
            // The second tap must pay nothing: a chest paid twice would end at 6100 coins instead
            // of 3100.
            player.Tap(E_Battle, "top/gainbtn");
        });

        // A second run on the same installation reads the values, so they must have been saved and
        // not merely changed in memory.
        Assert.Equal((coin, victoriesLeft), game.Play(Setup.Default, player => (player.Data.Coin, player.Data.BattleRewardProgress)));
    }

    [Fact]
    public void A_beaten_opponent_cannot_be_challenged_until_the_opponents_are_drawn_again() =>
        Scenario.Play(Setup.AfterTutorial, player =>
        {
            player.WaitFor(E_Menu);
            player.Data.BattleEnemyState[3] = false;
            player.Tap(E_Menu, "bottom/battlebtn");
            player.Wait(1);
            // TapAt presses a position on the screen, which suits a tap that is expected to have
            // no effect.
            player.TapAt(Display.CentreOf(player.Screen(E_Battle).At("mid/enemy3")));
            Assert.False(player.IsOpen(E_Prepare));

            player.Tap(E_Battle, "bottom/switchbtn");
            player.Tap(E_Battle, "mid/enemy3");
            player.WaitFor(E_Prepare);
            Assert.Equal((GameMode.GameMode_Battle, 3), (GameManager.Get().GameMode, GameManager.Get().EnemyIndex));
            Assert.Equal(player.Data.BattleEnemyPower[3], GameManager.Get().EnemyPower);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(144)]
    [InlineData(148)]
    public void The_map_opens_on_the_current_stage_which_alone_can_be_chosen(int stage) => Scenario.Play(
        Setup.AfterTutorial.With(save => save.MapIndex = stage),
        player =>
        {
            player.Tap(E_Menu, "bottom/mapbtn");
            var tiles = player.WaitFor(E_Map).At("root/viewport/content").Children;
            player.Wait(1);
            // MapIndex counts from zero and the next tile is tapped first, so a row needs a tile
            // at stage + 1: 148 uses tile 149.
            player.TapAt(Display.CentreOf(tiles[stage + 1]));
            Assert.False(player.IsOpen(E_Prepare));

            player.Tap(tiles[stage].At("selectbtn"));
            player.WaitUntilGone(E_Map);
            Assert.True(player.IsOpen(E_Prepare));
            Assert.Equal(player.Data.MapDatas[stage].Name, GameManager.Get().EnemyName);
        });

    /// <summary>
    /// Here stages count from one, hence the stage - 1 below. The rows fit chapters of fifteen: for
    /// 134, 133 / 15 gives 8, the ninth chapter. The next ground is expected at 15 and 134, close
    /// to a border, but not at 150, in the tenth chapter.
    /// </summary>
    [Theory]
    [InlineData(1, "第一章", "meadow", null)]
    [InlineData(15, "第一章", "meadow", "jungle")]
    [InlineData(17, "第二章", "jungle", null)]
    [InlineData(134, "第九章", "volcano", "starfall")]
    [InlineData(150, "第十章", "starfall", null)]
    public void The_map_shows_the_stages_region_and_the_next_beyond_its_border(int stage, string title, string ground, string? next) =>
        Scenario.Play(Setup.AfterTutorial.With(save => save.MapIndex = stage - 1), player =>
        {
            player.Tap(E_Menu, "bottom/mapbtn");
            var map = player.WaitFor(E_Map);
            // Gives the part of the sprite's name after its last underscore, or null when the
            // picture is not live, which is how a hidden next region is told from a shown one.
            string? Shown(string path) => map.At(path).IsLive ? map.At(path).Require<Picture>().Sprite!.Name.Split('_')[^1] : null;

            Assert.StartsWith(title, Assert.Single(map.At("ribbon").GetAllBelow<Label>()).Text);
            Assert.Equal((ground, next), (Shown("bg"), Shown("bg/above/ground")));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_promises_a_video_only_where_one_is_played(bool onChannel) =>
        Scenario.Play(onChannel ? Setup.AfterTutorial.OnChannel() : Setup.AfterTutorial, player =>
        {
            player.FinishLoading();
            var sign = player.Open(E_Battle).At("switchbtn/icon").Require<Picture>();
            Assert.Equal(onChannel, sign.Sprite == Assets.Load<Sprite>("pictures/icons/video"));
        });
}
