/*
 * These tests check the random player: that it can play for a while without a failure, that it
 * notices a broken game, and that the same seed gives the same run. MonkeyRun plays whole timed
 * runs from a seed, while the harmed games use a Monkey directly and only ask it to find the menu.
 * The last test sends raw input instead, to check a double click that comes within one moment.
 */
namespace Journeys;

public sealed class MonkeyTests
{
    /// <summary>The six seeds are a new, a young and a far advanced save, each without adverts and on a channel.</summary>
    [Fact]
    public void Short_runs_are_clean_get_somewhere_and_repeat()
    {
        // Seed 5 is played twice to compare the two runs. AsOrdered keeps both at the end of the
        // list although three runs go on at once.
        var runs = new[] { 0, 1, 2, 3, 4, 5, 5 }.AsParallel().AsOrdered().WithDegreeOfParallelism(3)
            .Select(seed => MonkeyRun.Play(seed, TimeSpan.FromMinutes(5))).ToList();

        Assert.Equal(runs[^2].Counts, runs[^1].Counts);
        // Each activity has to happen in at least one run, not in all of them.
        Assert.All(["tutorials finished", "matches", "packs", "videos"], what => Assert.Contains(runs, run => run[what] > 0));
    }

    [Fact]
    public void The_monkey_notices_a_debt_a_broken_team_and_a_dead_end()
    {
        Assert.Contains("Coin is", FailureAfter(player => player.Data.Coin = -1));
        Assert.Contains("The team 0, 0, 2", FailureAfter(player => player.Data.DinosaurCardSlot[1] = 0));
        // Without its close button the store cannot be left, which is the dead end.
        Assert.Contains("no way to the menu", FailureAfter(player => player.Open(E_Store).At("root/closebtn").IsActive = false));

        // Loading is finished before the harm is done, so that the monkey meets it in a running
        // game. The fixed seed makes the failure repeatable.
        static string FailureAfter(Action<Player> harm) => Assert.Throws<PlaytestException>(() =>
            Scenario.Play(Setup.AfterTutorial, player =>
            {
                player.FinishLoading();
                harm(player);
                new Monkey(player, new Random(1)).FindTheMenu();
            })).Message;
    }

    [Fact]
    public void A_double_click_opens_one_screen() => Scenario.Play(Setup.AfterTutorial, player =>
    {
        player.FinishLoading();
        player.Wait(1);
        var point = Display.CentreOf(player.Screen(E_Menu).At("bottom/storebtn"));
        // All four events are posted with no wait between them, so the second click arrives before
        // the screen opened by the first can cover the button.
        foreach (var kind in new[] { InputKind.Press, InputKind.Release, InputKind.Press, InputKind.Release })
            Input.Post(new InputEvent(kind, point));
        player.Wait(1);

        Assert.Single(UIManager.Get().CanvasRoot.Children, screen => screen.Get<StoreView>() is not null);
    });
}
