/*
 * Drives downloads and unpacking directly against a local UpdateServer, with cut, stalled and
 * false replies. Play gives each test a server, a client and an empty data folder, and returns the
 * requests made for one.pck so that a test can compare them. A test sets server.Intercept to
 * disturb chosen requests, where null lets the server answer normally, then starts the work and
 * calls client.Await, which keeps the game running until a condition holds. Handlers and
 * interceptors have to be in place before the request they are meant for.
 */
using Orvel;
using Orvel.Resource;
using static TestSupport.TestPackage;

namespace Journeys;

/// <summary>The ways into the update chain that the version check does not take.</summary>
public sealed class DownloaderJourneys
{
    [Theory]
    [InlineData(OTADownloaderType.Pck, new[] { "GET", "GET" })]
    [InlineData(OTADownloaderType.PckEnableResume,
        new[] { "HEAD 0-1048576", "GET 0-1048576", "GET 1048577-2097153", "GET 1048577-2097153", "GET 2097154-3145730" })]
    public void A_download_that_nobody_watches_retries_by_itself_and_answers_all_who_joined_it(
        OTADownloaderType type, string[] requests)
    {
        Assert.Equal(requests, Play((server, client) =>
        {
            // One break is available, and answers counts the callbacks of both requests.
            var (breaks, answers, file) = (1, 0, server.Files["one.pck"]);
            server.Intercept = context =>
            {
                var range = UpdateServer.RangeNumber(context, "one.pck");
                // The range test comes before breaks--, so other requests do not use up the break.
                // The first match finds 1 and is cut; the repeat finds 0 and is answered whole. A
                // null range is the plain stream, and range 1 is the second fragment.
                if (context.Request.Method != "GET" || range is not (null or 1) || breaks-- <= 0)
                    return null;

                // Fewer bytes than announced, after a whole fragment for the stream, make the server drop the connection.
                context.Response.ContentLength = file.Length;
                return range is null
                    ? context.Response.Body.WriteAsync(file, 0, 1_500_000)
                    : server.SendHalf(context, "one.pck", () => Task.CompletedTask);
            };
            // Registers the sum of the intact file, against which the download can be checked.
            PckChecker.Get().ExpectChecksum("one.pck", Md5(file));

            var downloader = BaseOTAAssetManager.Get().Downloader;
            downloader.Request("one.pck", server.Url + "/one.pck", 1, _ => answers++, type);
            // The same name again joins the running download: the expected request lists show no
            // second set, yet both callbacks must be answered.
            downloader.Request("one.pck", server.Url + "/one.pck", 1, _ => answers++, type);
            client.PassRetryDelay();
            client.Await(() => answers > 0);

            // Awaiting only the first answer and then expecting two shows that both are given
            // together.
            Assert.Equal(2, answers);
            // The package's own index must be in effect by the time the answers arrive.
            Assert.Equal("fx", ResMgr.Get().ResIdxMap.GetBundle("spark"));
        }));
    }

    /// <param name="cuts">How often the server cuts the GET of each range, or of the stream, before it answers it whole.</param>
    /// <param name="pauses">The seconds of game time between each failure and the request sent again.</param>
    /// <param name="streamed">How far the stream gets before each cut, in turn: over one fragment, or over two.</param>
    [Theory]
    [InlineData(OTADownloaderType.PckEnableResume, new[] { 9 }, new[] { 0.3, 0.6, 1.2, 2.4, 4.8, 9.6, 19.2, 30, 30 })]
    [InlineData(OTADownloaderType.PckEnableResume, new[] { 2, 2 }, new[] { 0.3, 0.6, 0.3, 0.6 })]
    [InlineData(OTADownloaderType.Pck, new[] { 4 }, new[] { 0.3, 0.6, 1.2, 2.4 })]
    [InlineData(OTADownloaderType.Pck, new[] { 5 }, new[] { 0.3, 0.6, 1.2, 2.4, 4.8 }, new[] { 2_100_000, 1_500_000 })]
    public void A_download_that_keeps_failing_waits_longer_each_time_until_it_gains_bytes(
        OTADownloaderType type, int[] cuts, double[] pauses, int[]? streamed = null) => Play((server, client) =>
    {
        // One entry per range, counting the cuts made so far. The pauses double from 0.3, so the
        // tenth value would be 38.4 and they stop at 30. With cuts of 2 and 2 they start again at
        // 0.3, because the first range was completed in between.
        var (file, asked) = (server.Files["one.pck"], new int[cuts.Length]);
        streamed ??= [1_500_000];
        server.Intercept = context =>
        {
            // A request without a range counts as range 0. Anything that is not a GET of one.pck
            // gets cuts.Length, which the next test lets through untouched.
            var range = context.Request is { Method: "GET", Path.Value: "/one.pck" }
                ? UpdateServer.RangeNumber(context, "one.pck") ?? 0
                : cuts.Length;
            if (range >= cuts.Length || asked[range] >= cuts[range])
                return null;

            context.Response.ContentLength = file.Length;
            // Takes the lengths in turn and counts the cut in the same step. Reaching 2,100,000
            // after a cut at 1,500,000 must not count as a gain, as the fourth row's pauses go on
            // doubling.
            var cut = streamed[asked[range]++ % streamed.Length];
            return type == OTADownloaderType.Pck
                ? context.Response.Body.WriteAsync(file, 0, cut)
                : server.SendHalf(context, "one.pck", () => Task.CompletedTask);
        };

        var downloader = BaseOTAAssetManager.Get().Downloader;
        downloader.Request("one.pck", server.Url + "/one.pck", 1, null, type);
        var download = downloader.Find("one.pck")!;
        List<double> waited = [];
        while (waited.Count < pauses.Length)
        {
            // Every failure logs one such line, so more lines than measured pauses means that the
            // next failure has happened.
            client.Await(() => client.Host.Lines.Count(line => line.Text.StartsWith("Request Finished with Error! ")) > waited.Count);
            var (failed, since) = (download.request, Clock.GameTime);
            // The retry shows as a new request object on the same download. The limit of 60 leaves
            // room for the longest pause of 30.
            Assert.True(client.Host.PlayUntil(() => download.request != failed, 60));
            // Rounding to a tenth absorbs the length of a frame.
            waited.Add(Math.Round(Clock.GameTime - since, 1));
        }

        Assert.Equal(pauses, waited);
    });

    [Fact]
    public void A_paused_download_goes_on_from_its_position() => Play((server, client) =>
    {
        var (stalls, isDone, manager) = (1, false, BaseOTAAssetManager.Get());
        // The second range sends half its bytes and then hangs until the client drops the
        // connection. Only the first attempt stalls, so the request made after the pause can
        // finish.
        server.Intercept = context => UpdateServer.RangeNumber(context, "one.pck") == 1 && stalls-- > 0
            ? server.SendHalf(context, "one.pck", () => Task.Delay(Timeout.Infinite, context.RequestAborted))
            : null;
        var reported = 0;
        EventMgr.Get().RegisterHandler(DownloaderEvent.EventName, e => reported = ((DownloaderEvent)e).mCurrentSize);

        manager.GetAssetList([server.Url + "/one.pck"], 1, () => isDone = true, OTADownloaderType.PckEnableResume_Showloading);
        // One whole range and half of the next have arrived, so the pause falls in the middle of a
        // transfer.
        client.Await(() => reported == UpdateServer.RangeLength * 3 / 2);
        manager.OnApplicationResume(isPause: true);
        manager.OnApplicationResume(isPause: false);
        client.Await(() => isDone);

        // A single GET of the first range proves that the download did not start over after the
        // pause.
        Assert.Single(server.RequestsFor("one.pck"), "GET 0-1048576");
        Assert.False(manager.IsLoading);
    });

    [Fact]
    public void A_job_that_fails_is_reported_and_frees_its_slot() => Play((server, client) =>
    {
        List<string> ends = [];
        Write(AppPath.CacheResFolder, ("one.pck", server.Files["one.pck"]));
        foreach (var name in (string[])["missing.pck", "one.pck", "one.pck"])
        {
            // All three jobs are queued on one thread type before the client runs, so the second
            // one.pck meets its twin still waiting.
            PckChecker.Get().ziper.ExecuteUnZip(
                name, _ => ends.Add(name + " applied"), null, ZipThreadType.ONE, failure => ends.Add(failure.Detail));
        }

        client.Await(() => ends.Count == 3);

        // The duplicate is refused first, before the queued jobs run. The missing file then fails,
        // and one.pck is still applied after it, which shows that the slot was freed.
        Assert.Equal(["Duplicate unzip file name = one.pck", "Cannot find file zipFilename", "one.pck applied"], ends);
    });

    /// <param name="contentRange">What the server says of the second range, with four bytes of it.</param>
    [Theory]
    [InlineData("a length that changes between ranges", "bytes 1048577-1048580/1048581")]
    [InlineData("a partial reply without its range", null)]
    [InlineData("a partial reply from another byte", "bytes 5-8/9")]
    [InlineData("a flag file that cannot be written", null)]
    public void A_download_that_fails_says_so_in_one_error(string trouble, string? contentRange) => Play((server, client) =>
    {
        if (trouble.StartsWith("a flag file"))
        {
            var flags = Path.Combine(AppPath.CacheResFolder, DownloadChecker.DOWNLOAD_FLAG_FILE);
            // A directory under the flag file's name makes writing that file fail. The file has to
            // go first, since the two cannot share a name.
            File.Delete(flags);
            Directory.CreateDirectory(flags);
        }
        else
        {
            // Only the second range is answered wrongly, so the failure comes after a good first
            // one. The body "oops" is four bytes, which fits 1048577-1048580.
            server.Intercept = context => UpdateServer.RangeNumber(context, "one.pck") == 1
                ? UpdateServer.Reply(context, 206, "oops", contentRange)
                : null;
        }

        UpdateFailure? failure = null;
        // Remembers the length of the log, so that errors from starting up are not counted.
        var logged = client.Host.Lines.Count;
        BaseOTAAssetManager.Get().Downloader.Request(
            "one.pck", server.Url + "/one.pck", 1, null, OTADownloaderType.PckEnableResume, given => failure = given);
        client.Await(() => failure is not null);

        // Registering a package that is not on the disk yet logs an error of its own.
        var errors = client.Host.Lines.Skip(logged).Where(line => line.Level == LogLevel.Error).Select(line => line.Text);
        Assert.Equal([failure!.Detail], errors.Where(text => !text.StartsWith("Get File Check sum")));
    });

    [Fact]
    public void Unpacking_reports_its_progress_at_most_once_a_frame_and_to_the_end() => Play((server, client) =>
    {
        Write(AppPath.CacheResFolder, ("one.pck", server.Files["one.pck"]));
        var (inFrame, last, isDone) = (0, 0f, false);
        List<int> perFrame = [];
        // inFrame counts the events since the last look; last keeps the newest progress.
        EventMgr.Get().RegisterHandler(UnZipProgressEvent.EventName, e =>
        {
            inFrame++;
            last = ((UnZipProgressEvent)e).packageProgress;
        });

        PckChecker.Get().ziper.ExecuteUnZip("one.pck", _ => isDone = true, null, ZipThreadType.ONE);
        client.Await(() =>
        {
            // The condition doubles as the sampler: each look stores the count and resets it. It
            // also waits for a progress of exactly 1, so the final event cannot be missing.
            perFrame.Add(inFrame);
            inFrame = 0;
            return isDone && last == 1;
        });

        // The package is written in over a thousand blocks, each of which used to send an event.
        Assert.Equal(1, perFrame.Max());
    });

    [Fact]
    public void The_sequential_download_keeps_the_port_and_goes_on_after_an_error() =>
        Play((server, client) =>
        {
            List<string> story = [];
            var list = ResUpdateMgr.Get();
            (list.downloader, list.CacheFolder) = (ResMgr.Get().Loader.Downloader, Path.Combine(Folders.Data, "fetched"));
            // The server has no late.pck yet, so the second download is bound to fail.
            list.AddDownloadRes([server.Url + "/one.pck", server.Url + "/late.pck"]);
            list.SetCompleteDownloadHandler(story.Add);
            list.SetCompleteUpdateHandler(() => story.Add("done"));
            list.SetErrorDownloadHandler((name, _) =>
            {
                story.Add(name + " failed");
                // The error handler supplies the file before it restarts, so the next attempt
                // succeeds and the handler is not called again.
                server.Files[name] = Text("late");
                list.ReStartUpdate();
            });

            list.StartUpdate();
            client.Await(() => story.Contains("done"));

            // one.pck appears once: the restart goes on with the failed entry and does not repeat
            // the finished one.
            Assert.Equal(["one.pck", "late.pck failed", "late.pck", "done"], story);
            Assert.Equal(Describe(server.Files.Where(file => file.Key != "two.pck").Select(file => (file.Key, file.Value))),
                Describe(Read(list.CacheFolder)));
        });

    [Fact]
    public void An_asset_is_asked_for_once_its_package_is_applied_and_a_missing_package_is_answered() => Play((server, client) =>
    {
        var asker = new Asker();
        var listener = new AssetLoadListener(asker, nameof(Asker.OnAsset));
        // Nothing is served under this name, so the listener must hear of the download error and
        // not be left waiting.
        BaseOTAAssetManager.Get().GetAsset("lost", server.Url + "/lost.pck", 1, listener, OTADownloaderType.PckEnableResume);
        BaseOTAAssetManager.Get().GetAsset("spark", server.Url + "/one.pck", 1, listener, OTADownloaderType.Pck);
        client.Await(() => asker.Answers.Count == 2);

        // The package's "fx" is no real bundle, so the asset manager's own refusal shows that the request got there.
        Assert.Equal([("lost", ResLoadStatus.ST_DOWNLOAD_ERROR), ("spark", -1)], asker.Answers.Order());
    });

    /// <summary>Runs on an empty data folder, and answers the requests that were made for the first package.</summary>
    private static string[] Play(Action<UpdateServer, UpdateClient> body) => GameContext.Run(() =>
    {
        // The folder is deleted even when the body throws. Client and server are disposed before
        // that, in this order, because they are declared inside the try block.
        var folder = Directory.CreateTempSubdirectory("fossil-deck-test-");
        try
        {
            using var server = new UpdateServer();
            using var client = new UpdateClient(folder.FullName, server.Url);
            body(server, client);
            return server.RequestsFor("one.pck");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    });

    private sealed class Asker
    {
        public List<(string Name, int Code)> Answers { get; } = [];

        /// <summary>
        /// Handed to the listener by name, so its parameters have to match what the listener calls
        /// it with.
        /// </summary>
        public void OnAsset(string name, AssetRef? asset, int code) => Answers.Add((name, code));
    }
}
