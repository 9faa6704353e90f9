/*
 * These tests aim at the harness itself: what a restart keeps, when a logged error fails a story,
 * and whether a tap is honest about what it hits. Two of them provoke a failure on purpose, catch
 * the PlaytestException and read its message, because a failure has to say what went wrong. The
 * restart test runs two sessions on one Installation and compares what the second one finds.
 */
namespace Journeys;

/// <summary>Every journey is only as good as these: a harness that cannot fail would pass them all.</summary>
public sealed class HarnessTests
{
    [Fact]
    public void A_restart_keeps_the_save_and_the_calendar_and_nothing_else()
    {
        using var game = new Installation();
        var setup = Setup.AfterTutorial.With(save => save.Coin = 777);
        var quitAt = game.Play(setup, player =>
        {
            // Sessions run in a culture with a decimal comma, so code that formats or parses
            // numbers without regard to culture shows up in the journeys.
            Assert.Equal("0,5", $"{0.5}");
            // VictoryCount lives in memory only. It is set here so that the 0 in the next session
            // proves that the state was really rebuilt.
            player.Data.VictoryCount = 3;
            player.Wait(1);
            return Clock.Now;
        });

        game.Play(player =>
        {
            Assert.Equal((777, DataManager.GuideDone, 0), (player.Data.Coin, player.Data.GuideIndex, player.Data.VictoryCount));
            // No time passes between two sessions unless a setup moves the calendar.
            Assert.Equal(quitAt, Clock.Now);
            Assert.DoesNotContain(player.Host.Lines, line => line.Level != LogLevel.Info);
        });
    }

    [Fact]
    public void A_logged_error_fails_the_story_unless_it_was_expected()
    {
        var failure = Assert.Throws<PlaytestException>(() => Scenario.Play(player =>
        {
            player.ExpectError("announced");
            Log.Exception(new InvalidOperationException("announced"));
            player.Note("carry on");
            Log.Error("out of the blue");
        }));
        // The (?s) lets the dot cross line breaks. The message must give the error first and the
        // notes of the story after it.
        Assert.Matches("(?s)out of the blue.*carry on", failure.Message);
    }

    [Fact]
    public void A_tap_reaches_its_control_or_names_what_is_in_the_way()
    {
        List<string> tapped = [];
        var failure = Assert.Throws<PlaytestException>(() => Scenario.Play(player =>
        {
            var overlay = new SceneObject("overlay");
            // The overlay has to survive scene changes, and the highest sorting order puts it
            // above the game's own screens.
            overlay.KeepAcrossScenes();
            overlay.Add<Canvas>().Order = short.MaxValue;
            overlay.Add<HitTester>();
            var button = AddButton("button", 200);
            player.Tap(button);
            // The cover is 400 wide against 200 and lies on the same spot, so it hides the button
            // completely.
            AddButton("cover", 400);
            player.Tap(button);

            SceneObject AddButton(string name, float size)
            {
                var item = new SceneObject(name, overlay) { Size = new Vector2(size) };
                item.Add<Label>().IsHitTarget = true;
                item.Add<Button>().Clicked += () => tapped.Add(name);
                return item;
            }
        }));
        // Neither the button nor its cover got the second tap, so the obstacle is found before
        // anything is clicked.
        Assert.Equal(["button"], tapped);
        Assert.Contains("overlay/cover would get the tap", failure.Message);
    }
}
