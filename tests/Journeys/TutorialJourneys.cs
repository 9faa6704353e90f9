/*
 * Plays the tutorial from new, interrupted and unusual saves and checks that it reaches its end.
 * FollowTutorial does the walking: it goes on to the end or to the step given as until, and calls
 * atPanel with the step and its panel so that a test can inspect them. Tests that involve a stage
 * match stop at CollectReward, handle the ending by hand and then let the tutorial go on.
 * GuideIndex in the save holds the current step.
 */
using KioType;

namespace Journeys;

public sealed class TutorialJourneys
{
    [Fact]
    public void A_new_player_is_led_over_real_controls_to_the_end() => Scenario.Play(player =>
    {
        player.FollowTutorial(atPanel: (step, panel) =>
        {
            AssertPointsAtAControl(step, panel);
            var control = panel.Require<GuidePanel>().Target!;
            Assert.False(panel.At("bubble").WorldRect.Overlaps(control.WorldRect), $"The words of step {step} hide its control.");
            // TearPack is left out: only for the other steps must the panel's button lie on the
            // centre of the control, to within one unit.
            if (step != GuideStep.TearPack)
                Assert.InRange(Vector2.Distance(control.WorldRect.Centre, panel.At("btn").WorldRect.Centre), 0, 1);

            // A tap in the corner, away from the control, must not move the tutorial on.
            player.TapAt(new Vector2(10, 10));
            Assert.Equal(step, player.Data.GuideIndex);
        });

        player.WaitFor(E_Game);
        Assert.False(player.IsOpen(E_Guide));
        Assert.Equal((1, 50, true), (player.Data.MapIndex, player.Data.Coin, player.Data.HasFullTeam));
        Assert.Equal(DataManager.PackSize, player.Copies);
    });

    [Theory]
    [InlineData(GuideStep.KeepCards, GuideStep.ChoosePack)]
    [InlineData(GuideStep.OpenThirdSlot, GuideStep.OpenCollection)]
    [InlineData(GuideStep.CollectReward, GuideStep.OpenMap)]
    [InlineData(GuideStep.BestTeamForArena, GuideStep.OpenArena)]
    public void A_restart_goes_back_to_the_start_of_the_stretch_and_the_tutorial_still_ends(int leftAt, int resumesAt)
    {
        using var game = new Installation();
        game.Play(player => player.FollowTutorial(until: leftAt));
        game.Play(player =>
        {
            Assert.Equal(resumesAt, player.Data.GuideIndex);
            player.FollowTutorial();
            // Repeating a stretch must not hand out a second pack, so the copies still equal one
            // pack.
            Assert.Equal(DataManager.PackSize, player.Copies);
        });
        // The third run shows that the end of the tutorial was saved too.
        game.Play(player =>
        {
            player.WaitFor(E_Menu);
            Assert.False(player.IsOpen(E_Guide));
        });
    }

    [Theory]
    [InlineData(Channel.NONE, 100)]
    [InlineData(Channel.OPPO, DataManager.Stages)]
    public void A_lost_stage_match_leads_on_to_the_arena(Channel channel, int stage) => Scenario.Play(
        AtStage(stage).OnChannel(channel),
        player =>
        {
            player.FollowTutorial(until: GuideStep.CollectReward);
            // The match takes its own time, hence the longer limit. The ending must be dismissed
            // before the guide can go on.
            player.WaitUntil(() => player.IsOpen(E_Game) && player.Sees(E_Game, "btns/closebtn"), seconds: 60);
            player.Tap(E_Game, "btns/closebtn");
            player.FollowTutorial(atPanel: AssertPointsAtAControl);
            // A lost match leaves the stage where it was and the 100 coins untouched.
            Assert.Equal((stage, 100), (player.Data.MapIndex, player.Data.Coin));
        });

    [Fact]
    public void On_a_fifth_stage_the_extra_card_is_taken_before_the_reward_is_pointed_at() => Scenario.Play(
        AtStage(4).With(save => Array.Fill(save.DinosaurCardCount, 1)).OnChannel(),
        player =>
        {
            player.FollowTutorial(until: GuideStep.CollectReward);
            player.WaitUntil(() => player.IsOpen(E_Game) && player.Sees(E_Game, "ending/popup"), seconds: 60);
            player.Wait(3);
            player.Tap(E_Game, "popup/confirmbtn");
            player.FollowTutorial(atPanel: AssertPointsAtAControl);
            // The victory moves the index from 4 to 5 and raises the coins from 100 to 200.
            Assert.Equal((5, 200), (player.Data.MapIndex, player.Data.Coin));
        });

    [Fact]
    public void The_team_is_filled_even_when_the_first_pack_holds_only_two_different_cards() => Scenario.Play(
        new Setup { Engine = options => options with { Random = new AlwaysLowest() } },
        player =>
        {
            player.FollowTutorial(until: GuideStep.BestTeamForStage);
            // The lowest draw each time gives seven copies of row 0, yet the team must come out
            // full.
            Assert.Equal(7, player.Data.DinosaurCardCount[0]);
            Assert.True(player.Data.HasFullTeam);
        });

    [Fact]
    public void The_tutorial_plays_from_the_bundles_of_an_update_that_changed_one_screen() => BundledGame.Play(
        Setup.Default,
        [BundledGame.Edit("UI/template_ui_menupanel.xml", "闯关冒险", "全新冒险")],
        player => player.FollowTutorial(atPanel: (step, _) =>
        {
            // The label occurs only in the edited bundle, so reading it proves that the update is
            // what the game shows.
            if (step == GuideStep.OpenMap)
                Assert.Equal("全新冒险", player.Read(E_Menu, "bottom/mapbtn/label"));
        }));

    /// <summary>Each restart after a victory whose reward was not collected plays the stretch again, one stage further.</summary>
    private static Setup AtStage(int stage) =>
        Setup.AfterTutorial.With(save => (save.GuideIndex, save.MapIndex) = (GuideStep.CollectReward, stage));

    private static void AssertPointsAtAControl(int step, SceneObject panel) =>
        Assert.True(panel.Require<GuidePanel>().Target is { IsLive: true }, $"Step {step} points at nothing.");

    private sealed class AlwaysLowest : Random
    {
        /// <summary>
        /// Returns the inclusive lower bound, which is a valid draw for any range. Only this
        /// overload is fixed.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue;
    }
}
