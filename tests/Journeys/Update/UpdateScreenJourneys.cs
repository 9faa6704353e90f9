/*
 * Plays the update through its screen, with real taps on retry and skip, and checks that loading
 * finishes whichever way the update goes. Each test sets how the server behaves, then hands the
 * installation and a setup to a static story, and afterwards reads the version file or the request
 * list. Within a story, Await waits for the server while the game's clock stands still, and
 * player.Wait moves the clock on. Stories name the error lines they expect before those can be
 * logged.
 */
using Orvel;
using static TestSupport.TestPackage;

namespace Journeys;

/// <summary>
/// The update as the player meets it. However it goes, the game loads in the end. The stories are static functions, so
/// that the server is not carried into the game along with what they capture.
/// </summary>
public sealed class UpdateScreenJourneys : IDisposable
{
    private readonly UpdateServer server = new();
    private readonly Installation game = new();

    public UpdateScreenJourneys() => Write(Cache, UpdateServer.OldResources);

    /// <summary>
    /// Works only while the update screen exists; before it opens and after it closes the lookup
    /// finds nothing and this throws.
    /// </summary>
    private static SceneObject Screen => UIManager.Get().CanvasRoot.GetBelow<UpdateScreen>()!.Owner;

    private static bool IsAsking => Screen.At("popup").IsLive;

    private string Cache => Path.Combine(game.DataFolder, "res");

    private string Version => File.ReadAllText(Path.Combine(Cache, "res_version.txt")).Trim();

    /// <summary>
    /// The server picks its address when it starts, so the setup is built on request and not stored
    /// as a constant.
    /// </summary>
    private Setup Updating => Setup.AfterTutorial with { Launch = new() { UpdateServer = new System.Uri(server.Url) } };

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_dropped_connection_asks_the_player_and_a_retry_goes_on_where_it_stopped()
    {
        // The story completes this task from the game's thread. Running continuations
        // asynchronously keeps the server's remaining work off that thread.
        var (drop, drops) = (new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), 1);
        // Only the first request for the second range is cut short. The retry finds the counter
        // used up and gets the whole range.
        server.Intercept = context => UpdateServer.RangeNumber(context, "one.pck") == 1 && drops-- > 0
            ? server.SendHalf(context, "one.pck", () => drop.Task)
            : null;

        PlayDrop(game, Updating, drop);

        Assert.Equal("1.0.2", Version);
        // The first range was complete before the drop, so the retry must not ask for it again.
        Assert.Single(server.RequestsFor("one.pck"), "GET 0-1048576");

        static void PlayDrop(Installation game, Setup setup, TaskCompletionSource drop) => game.Play(setup, player =>
        {
            Expect(player, "Request state", "Get File Check sum", "Request Finished with Error!", "ZipToolkit", "merge time");
            // Meanwhile two.pck arrives in full. Leaving out the small files, that is 2400000 +
            // 1048577 + 524288 = 3972865 of 4600000 bytes, or 3.8 of 4.4 MB and 86%. Waiting for
            // this figure ensures that the half range has arrived before the connection drops.
            Await(player, () => Screen.At("detail").Read() == "3.8 MB / 4.4 MB");
            player.Wait(1);
            Assert.Equal(("正在下载更新……", "86%"), (Screen.At("status").Read(), Screen.At("percent").Read()));

            drop.SetResult();
            Await(player, () => player.Host.Lines.Any(line => line.Text.StartsWith("Request Finished with Error!")));
            player.Wait(1);
            player.Tap(Screen.At("retrybtn"));
            // The stage is idle after the failure, so this makes sure that the tap has started the
            // flow again.
            player.WaitUntil(() => LoginProxy.Get().Stage != UpdateStage.Idle);
            Await(player, () => Screen.At("status").Read() == "更新完成！");
            player.FinishLoading();
        });
    }

    [Theory]
    [InlineData("error status", "Request state")]
    [InlineData("no answer")]
    [InlineData("no network")]
    [InlineData("missing package", "Request state", "Get File Check sum", "Code : 404")]
    public void A_failed_request_asks_the_player_who_may_go_on_without_the_update(string trouble, params string[] errors)
    {
        // Matters to "missing package" alone: the check still lists both packages, but their files
        // answer 404. In the other cases the check itself fails.
        server.Files.Clear();
        server.Intercept = context => trouble switch
        {
            "error status" => UpdateServer.Reply(context, 503),
            "no answer" => Task.Delay(Timeout.Infinite, context.RequestAborted),
            _ => null,
        };

        PlayDecline(game, Updating, trouble, errors);

        Assert.Equal("1.0.0", Version);

        static void PlayDecline(Installation game, Setup setup, string trouble, string[] errors) => game.Play(
            setup with { Engine = options => options with { IsOnline = () => trouble != "no network" } },
            player =>
            {
                Expect(player, errors);
                // Await holds the clock, so the time-out would not come by itself; the clock has
                // to be moved past it.
                if (trouble == "no answer")
                    player.Wait(DefaultServerConnection.TIME_OUT + 1);
                Await(player, () => IsAsking);
                player.Wait(0.5);
                player.Tap(Screen.At("skipbtn"));
                player.FinishLoading();
                // Declining must leave the old resources usable, not merely close the popup.
                Assert.False(Orvel.Resource.ResMgr.Get().IsError);
            });
    }

    [Theory]
    [InlineData("""{"status":0}""", "Request state")]
    [InlineData("""{"status":2}""", "Request state")]
    [InlineData("""{"code":1}""", "Request state", "不存在的资源版本")]
    public void With_nothing_to_fetch_the_game_loads_by_itself(string reply, params string[] errors)
    {
        // The check is the only thing answered here: none of these replies lists a package, so the
        // flow has to end without a question to the player.
        server.Intercept = context => UpdateServer.Reply(context, 200, reply);

        PlayThrough(game, Updating, errors);

        static void PlayThrough(Installation game, Setup setup, string[] errors) => game.Play(setup, player =>
        {
            Expect(player, errors);
            Await(player, () => LoginProxy.Get().Stage == UpdateStage.Idle);
            player.FinishLoading();
            Assert.Null(UIManager.Get().CanvasRoot.GetBelow<UpdateScreen>());
        });
    }

    [Fact]
    public void An_ordinary_start_leaves_the_resource_system_alone() => Scenario.Play(player =>
    {
        player.WaitFor(E_Loading);
        // No update server is set in this story, and so the cache folder must not even be created.
        Assert.False(Directory.Exists(AppPath.CacheResFolder));
    });

    // A sound update writes some lines at error level too.
    private static void Expect(Player player, params string[] errors) => Array.ForEach(errors, player.ExpectError);

    /// <summary>The game's clock stands still meanwhile, so a slow machine never runs into the game's time-out.</summary>
    private static void Await(Player player, Func<bool> condition)
    {
        // Plays one frame before the waiting begins, so the condition is judged after the game has
        // had a chance to react to the caller's last step.
        player.Host.Runtime.Frame();
        LoopbackServer.Await(condition, player.Host);
    }
}
