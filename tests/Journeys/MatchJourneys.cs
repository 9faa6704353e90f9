/*
 * These journeys play matches on the map and in the arena, from choosing the opponent to the
 * reward and what is left of it in the save. ChooseStage or Challenge leads to the preparation
 * screen, and StartAndSkip goes from there straight to the result. One story sits through its
 * three rounds with WatchRound instead, to check times and damage. Champion is the team for
 * stories that need a certain win, and ForceDefeat turns even that into a loss. The remaining
 * helpers read the screens, so that the tests compare what the player sees with the data.
 */
namespace Journeys;

public sealed class MatchJourneys
{
    /// <summary>No opponent stands up to this team.</summary>
    private static readonly Setup Champion = Setup.AfterTutorial.With(save =>
    {
        (save.Coin, save.DinosaurCardSlot) = (0, [79, 78, 77]);
        save.DinosaurCardSlot.ForEach(row => save.DinosaurCardCount[row] = 500);
    });

    /// <summary>
    /// MapIndex counts the stages already won, so 5 leads to stage 6. The three cards have 11, 1
    /// and 4 copies, which makes the rounds differ in length, buff and outcome.
    /// </summary>
    [Fact]
    public void A_stage_is_played_out_round_by_round_and_won_by_two_of_three() => Scenario.Play(
        Setup.AfterTutorial.With(save =>
        {
            (save.Coin, save.MapIndex, save.DinosaurCardSlot) = (0, 5, [79, 0, 77]);
            (save.DinosaurCardCount[79], save.DinosaurCardCount[77]) = (11, 4);
        }),
        player =>
        {
            ChooseStage(player);
            Assert.Equal("6", player.Read(E_Prepare, "top/num"));
            player.Tap(E_Prepare, "mid/startbtn");
            // One object shows all three rounds and is switched off between them, which is how
            // WatchRound tells them apart.
            var fight = player.WaitFor(E_Game).At("fight");
            var (cards, stage) = (player.Data.DinosaurDatas, player.Data.MapDatas[5]);

            player.Note("a bite after ten copies have flown in, two seconds in all");
            // A round that is won shows the opponent's defence as damage. The last argument is the
            // tolerance in seconds.
            Assert.Equal(11.5, WatchRound(player, fight, "x11", cards[stage.CardId[0]].Defence), 0.2);
            Assert.EndsWith("防御 +50%</color>", Text(fight, "mycard/buff"));
            Assert.True(fight.At("mycard/furymode").Require<Picture>().IsEnabled);

            player.Note("a single copy, which loses");
            // In the lost round the damage comes off the player's own card, and an opponent with a
            // SkillType above 4 splits it over five strikes.
            var strikes = cards[stage.CardId[1]].SkillType > 4 ? 5 : 1;
            Assert.Equal(9.5, WatchRound(player, fight, "x1", cards[0].Defence / strikes), 0.2);
            // The buff and the fury of the first round must not linger on the same objects.
            Assert.Equal("", Text(fight, "mycard/buff"));
            Assert.False(fight.At("mycard/furymode").Require<Picture>().IsEnabled);

            player.Note("five waves, each for a fifth of a defence that two further copies raise by 4%");
            // Whole numbers are cut off at each division, so the order matters: a defence of 1004
            // gives 104416, then 1044, then 208.
            Assert.Equal(10.1, WatchRound(player, fight, "x4", cards[stage.CardId[2]].Defence * 104 / 100 / 5), 0.2);

            Assert.Equal(("2:1", "钻石\nx50"), (player.Read(E_Game, "score/result"), player.Read(E_Game, "bouns/value")));
            Assert.Equal(["gainbtn", "confirmbtn"], Buttons(player));
            Assert.False(player.Sees(E_Game, "ending/popup"));
            player.Tap(E_Game, "btns/confirmbtn");
            player.WaitFor(E_Map);
            Assert.Equal((50, 6), (player.Data.Coin, player.Data.MapIndex));
        });

    /// <summary>
    /// MapIndex starts one below the stage. Stage 150 is the last, so no stage may be open after
    /// it, while after stage 5 exactly one is.
    /// </summary>
    [Theory]
    [InlineData(5, 100)]
    [InlineData(150, 300)]
    public void Every_fifth_stage_adds_its_card_and_the_last_ends_the_map(int stage, int diamonds)
    {
        using var game = new Installation();
        var (row, copies) = game.Play(Champion.With(save => save.MapIndex = stage - 1), player =>
        {
            // Reward cards are numbered from one and the rows from zero.
            var row = player.Data.MapDatas[stage - 1].RewardCardId - 1;
            var before = player.Data.DinosaurCardCount[row];
            // Set during the session because it is not saved. The coming win is the fifth and must
            // put the counter back to 0.
            player.Data.VictoryCount = 4;
            ChooseStage(player);
            StartAndSkip(player);
            Assert.Same(player.Data.DinosaurDatas[row].Card, player.Screen(E_Game).At("popup/card").Require<Picture>().Sprite);
            // The buttons stay hidden until the popup with the card has been confirmed.
            Assert.Empty(Buttons(player));
            Assert.Equal(0, player.Data.VictoryCount);
            player.Tap(E_Game, "popup/confirmbtn");
            player.Tap(E_Game, "btns/confirmbtn");
            Assert.Equal(stage < DataManager.Stages ? 1 : 0, OpenStages(player).Count);
            return (row, before + 1);
        });

        // The card, the diamonds and the stage are read after a restart, so they must all have
        // been saved.
        game.Play(player =>
            Assert.Equal((stage, diamonds, copies), (player.Data.MapIndex, player.Data.Coin, player.Data.DinosaurCardCount[row])));
    }

    /// <summary>
    /// The team would win otherwise, so 0:3 can only come from the flag. The defeat also ends the
    /// run of 3 victories.
    /// </summary>
    [Fact]
    public void A_forced_defeat_costs_one_match_and_nothing_else() => Scenario.Play(Champion, player =>
    {
        ChooseStage(player);
        (player.Data.ForceDefeat, player.Data.VictoryCount) = (true, 3);
        StartAndSkip(player);
        Assert.Equal("0:3", player.Read(E_Game, "score/result"));
        Assert.Equal(["closebtn"], Buttons(player));
        player.Tap(E_Game, "btns/closebtn");
        Assert.Equal((0, 0, 0), (player.Data.Coin, player.Data.MapIndex, player.Data.VictoryCount));

        // The flag is not reset here: that this match is won shows that it was used up by the
        // defeat.
        ChooseStage(player);
        StartAndSkip(player);
        Assert.Equal(["gainbtn", "confirmbtn"], Buttons(player));

        player.Note("nothing of the skipped rounds plays on");
        // Three watched rounds take about 31 seconds in all, so 45 would bring out anything still
        // running.
        player.Wait(45);
        Assert.Equal((1, 1, false), (player.Data.MapIndex, player.Data.VictoryCount, player.Sees(E_Game, "fight")));
    });

    /// <summary>
    /// After a defeat the opponent must still stand and pay nothing. After the win only its own
    /// entry changes, and the map makes no progress.
    /// </summary>
    [Fact]
    public void An_arena_opponent_stays_until_beaten_and_the_video_multiplies_its_reward()
    {
        using var game = new Installation();
        var paid = game.Play(Setup.AfterTutorial.With(save => save.Coin = 0), player =>
        {
            Challenge(player);
            Assert.Equal(("", "竞技对决"), (player.Read(E_Prepare, "top/title"), player.Read(E_Prepare, "top/num")));
            player.Data.ForceDefeat = true;
            StartAndSkip(player);
            player.Tap(E_Game, "btns/closebtn");
            Assert.Equal((true, 0), (player.Data.BattleEnemyState[2], player.Data.BattleRewardProgress));

            // With 9999 copies of each card the second match is won with the same team.
            Array.Fill(player.Data.DinosaurCardCount, 9999);
            Challenge(player);
            StartAndSkip(player);
            // The offer has to be read before the tap, while the screen with the multiplier is
            // still open.
            var offer = player.Data.BattleEnemyReward[2] * Multiplier(player);
            player.Tap(E_Game, "btns/gainbtn");
            player.WaitFor(E_Battle);
            return offer;
        });

        game.Play(player =>
        {
            Assert.Equal([true, true, false, true, true], player.Data.BattleEnemyState);
            Assert.Equal((paid, 1, 0), (player.Data.Coin, player.Data.BattleRewardProgress, player.Data.MapIndex));
        });
    }

    /// <summary>
    /// Giving up the video pays nothing but leaves both choices open. In the second attempt the
    /// plain button wins, and neither its repeated press nor the finished video may add to the 50.
    /// </summary>
    [Fact]
    public void A_reward_is_paid_once_whatever_becomes_of_its_video() => Scenario.Play(Champion.OnChannel(), player =>
    {
        ChooseStage(player);
        StartAndSkip(player);
        player.Tap(E_Game, "btns/gainbtn");
        player.AbandonVideo();
        Assert.Equal((0, true), (player.Data.Coin, player.IsOpen(E_Game)));

        player.Note("the plain button is pressed before the video has come up");
        // Tapping in one frame leaves the game no time to hide or disable the buttons in between.
        player.TapInOneFrame(E_Game, "btns/gainbtn", "btns/confirmbtn", "btns/confirmbtn");
        player.WatchVideo();
        player.WaitUntilGone(E_Game);
        Assert.Equal(50, player.Data.Coin);
    });

    [Fact]
    public void The_team_is_changed_before_a_match_in_the_slot_that_was_asked_for() => Scenario.Play(Setup.AllCards, player =>
    {
        ChooseStage(player);
        player.Tap(E_Prepare, "mid/mycard/#0");
        player.Tap(E_Prepare, "infopopup/switchbtn");
        player.Tap(E_Prepare, "switchpopup/closebtn");

        player.Note("looking at another slot twice must not bring back the first slot's list");
        player.Tap(E_Prepare, "mid/mycard/#1");
        // TapAt hits a bare point without looking for a control, so the popup needs time to come
        // up before the tap beside it can close it.
        player.Wait(0.5);
        player.TapAt(new Vector2(100, 100));
        player.Tap(E_Prepare, "mid/mycard/#1");
        player.Tap(E_Prepare, "infopopup/switchbtn");
        player.Tap(E_Prepare, "switchpopup/content/#0/card");
        // The best card, row 79, heads the list and goes to the second slot; the first slot was
        // only looked at and keeps its card.
        Assert.Equal([0, 79, 2], player.Data.DinosaurCardSlot);
        Assert.Equal($"战斗力:{player.Data.GetMyPower()}", player.Read(E_Prepare, "mypower/num"));

        player.Tap(E_Prepare, "mid/adbtn");
        // The button fills the whole team with cards of quality 8.
        Assert.All(player.Data.DinosaurCardSlot, row => Assert.Equal(8, player.Data.DinosaurDatas[row].QualityNumber));

        player.Note("the opponent's cards turn over at the start, and lie face down again next time");
        player.Tap(E_Prepare, "mid/startbtn");
        player.Wait(1);
        Assert.Equal(GameManager.Get().EnemyCardId.Select(row => player.Data.DinosaurDatas[row].Card), EnemyCards(player));
        // Once the match has started there is no way back out of the preparation.
        Assert.False(Player.CanTap(player.Screen(E_Prepare).At("mid/closebtn")));
        Skip(player);
        player.Tap(E_Game, "btns/confirmbtn");
        player.Tap(Assert.Single(OpenStages(player)));
        Assert.All(EnemyCards(player), card => Assert.Same(UIManager.Get().UIData.UI_CardBack, card));
    });

    /// <summary>
    /// Works from the menu and relies on exactly one stage being open; with none or several,
    /// Assert.Single fails the story.
    /// </summary>
    private static void ChooseStage(Player player)
    {
        player.WaitFor(E_Menu);
        player.DismissAdverts();
        player.Tap(E_Menu, "mapbtn");
        player.Tap(Assert.Single(OpenStages(player)));
    }

    /// <summary>
    /// The map gets a second to settle and adverts are cleared away before the buttons are read.
    /// Won and locked stages are left out because their button is not interactive.
    /// </summary>
    private static List<SceneObject> OpenStages(Player player)
    {
        var map = player.WaitFor(E_Map);
        player.Wait(1);
        player.DismissAdverts();
        var tiles = map.GetAllBelow<Button>().Where(button => button is { Name: "selectbtn", IsInteractive: true });
        return [.. tiles.Select(tile => tile.Owner)];
    }

    /// <summary>
    /// The suffix 2 is the opponent's index in BattleEnemyState and BattleEnemyReward, which the
    /// arena story reads.
    /// </summary>
    private static void Challenge(Player player)
    {
        player.Tap(E_Menu, "battlebtn");
        player.Tap(E_Battle, "enemy2");
    }

    private static void StartAndSkip(Player player)
    {
        player.Tap(E_Prepare, "mid/startbtn");
        Skip(player);
    }

    /// <summary>
    /// The game screen is up before the fight is, so the skip waits until the fight can be seen.
    /// </summary>
    private static void Skip(Player player)
    {
        player.WaitFor(E_Game);
        player.WaitUntil(() => player.Sees(E_Game, "fight"));
        player.Tap(E_Game, "skipbtn");
        player.DismissAdverts();
    }

    /// <summary>Sits through the next fight, checks what it ends up showing, and returns how long it took.</summary>
    private static double WatchRound(Player player, SceneObject fight, string copies, int damage)
    {
        // Waiting for the start first matters: in the pause before a round the fight is switched
        // off, and would pass for finished at once.
        player.WaitUntil(() => fight.IsActive);
        var start = Clock.GameTime;
        player.WaitUntil(() => !fight.IsActive, seconds: 20);
        // The labels keep their last text after the fight is switched off, so the final count and
        // damage can still be read here.
        Assert.Equal((copies, $"-{damage}"), (Text(fight, "mycard/count"), Text(fight, "damagetext")));
        return Clock.GameTime - start;
    }

    private static string Text(SceneObject view, string path) => view.At(path).Require<Label>().Text;

    /// <summary>
    /// Only buttons that are live are named, in the order of the screen, so a comparison also
    /// proves that no other is offered.
    /// </summary>
    private static IEnumerable<string> Buttons(Player player) =>
        player.Screen(E_Game).At("ending/mid/btns").Children.Where(button => button.IsLive).Select(button => button.Name);

    /// <summary>
    /// The factor is shown only as a picture: the one for five times gives 5, any other counts as
    /// 10.
    /// </summary>
    private static int Multiplier(Player player) =>
        player.Screen(E_Game).At("gainbtn/title").Require<Picture>().Sprite == UIManager.Get().UIData.UI_Reward_5Times ? 5 : 10;

    /// <summary>
    /// Returns the pictures on show, which are card backs until the match starts and the cards'
    /// faces after that.
    /// </summary>
    private static IEnumerable<Sprite?> EnemyCards(Player player) =>
        player.Screen(E_Prepare).At("mid/enemycard").Children.Select(slot => slot.At("card").Require<Picture>().Sprite);
}
