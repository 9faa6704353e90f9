/*
 * Runs a whole update against a loopback server and compares the cache folder, the saved records
 * and the requests with what they should be. The constructor puts version 1.0.0 into a temporary
 * folder, a test bends the server or the folder, and Start plays a client until its update has
 * ended and returns its one-line summary. Folder and server outlive a start, so a second Start
 * shows what the first left on disk. StartAndKill swaps the folder for a snapshot taken in
 * mid-update. AssertUpdated and AssertFailsAndRecovers hold the shared final checks.
 */
using Microsoft.AspNetCore.Http;
using Orvel;
using static Journeys.UpdateServer;
using static TestSupport.TestPackage;

namespace Journeys;

/// <summary>The whole chain against a real server. Each start of the client is as fresh as a new process.</summary>
public sealed class HotUpdateJourneys : IDisposable
{
    /// <summary>
    /// The 1.0.2 on the left is SysDef.version and the one on the right is ResMgr's, so both must
    /// have moved. "roar" comes from "sounds" once the asset map of two.pck has been merged, and
    /// from "beeps" before that.
    /// </summary>
    private const string Updated = "Fine, 1 completed, at 1.0.2 = 1.0.2, roar in sounds";
    private const string StillOld = "0 completed, at 1.0.0 = 1.0.0, roar in beeps";

    /// <summary>
    /// Records that the update keeps beside the resources. Resources leaves them out, so that the
    /// folder can be compared with a plain list of resources, and AssertUpdated checks them
    /// separately.
    /// </summary>
    private static readonly string[] Bookkeeping = ["pck.txt", "downflag1.txt", "unzip_queue_flag.txt"];

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("fossil-deck-test-");
    private readonly UpdateServer server = new();

    public HotUpdateJourneys() => Write(Cache, OldResources);

    private string Data => Path.Combine(root.FullName, "data");

    private string Cache => Path.Combine(Data, "res");

    private IEnumerable<(string Name, byte[] Bytes)> Resources => Read(Cache).Where(file => !Bookkeeping.Contains(file.Name));

    public void Dispose()
    {
        server.Dispose();
        root.Delete(recursive: true);
    }

    [Fact]
    public void Two_packages_are_fetched_in_ranges_and_applied_and_the_next_start_sends_the_new_version()
    {
        // The queue names a package that the server does not offer. The update must get past this
        // leftover, and AssertUpdated expects the queue to be empty afterwards.
        Write(Cache, ("unzip_queue_flag.txt", Text("withdrawn.pck")));

        Assert.Equal(Updated, Start());
        // Completions are counted per client, so this start reports 1 again although the server
        // now answers that nothing is new.
        Assert.Equal(Updated, Start());

        AssertUpdated();
        // Ranges include both ends, so the second begins at 1048577. The third ends at 3 * 1048577
        // - 1 = 3145730, which lies beyond the end of the file: the client asks for full ranges
        // and takes what there is.
        Assert.Equal(
            ["HEAD 0-1048576", "GET 0-1048576", "GET 1048577-2097153", "GET 2097154-3145730"], server.RequestsFor("one.pck"));
        Assert.Equal(
            ["/gmtools/chkversion/check.do?curver=1.0.0", "/gmtools/chkversion/check.do?curver=1.0.2"],
            server.Requests.Select(request => request.Target).Where(target => target.Contains('?')));
    }

    [Theory]
    [InlineData("between ranges", 2)]
    [InlineData("inside a range", 2)]
    [InlineData("file ahead of its position", 2)]
    [InlineData("file behind its position", 2, 1_000_000)]
    [InlineData("unpacking", 0)]
    [InlineData("merging", 0)]
    [InlineData("just merged", 0)]
    public void An_update_that_is_cut_off_ends_with_the_same_bytes_and_fetches_no_finished_range_twice(
        string moment, int rangesLeft, int resumeAt = RangeLength)
    {
        // Completes when the server holds back the second range. In the cases with no range left
        // it stays open, and a log line picks the moment instead.
        var stalled = new TaskCompletionSource();
        // Range numbers count from 0, so 1 is the second range. With rangesLeft at 0 the pattern
        // fails for each request and the download runs undisturbed.
        server.Intercept = context => (rangesLeft, RangeNumber(context, "one.pck")) is not ( > 0, 1) ? null
            : moment == "inside a range" ? server.SendHalf(context, "one.pck", () => Stall(context))
            : Stall(context);
        StartAndKill(Data, server.Url, stalled.Task, moment switch
        {
            "unpacking" => "ZipToolkit------>",
            "merging" => "Not exist file path",
            "just merged" => "CommonUnZipCallback, finish",
            _ => null,
        });
        // Puts a partly written file where unpacking was under way. The write fails unless the
        // snapshot has brought back the folder one.pcktemp.
        if (moment == "unpacking")
            File.WriteAllText(Path.Combine(Cache, "one.pcktemp", "ui"), "half written");
        // Makes the package file disagree with the position reached, 1048577. A file of 1053577
        // bytes is resumed at 1048577, so the surplus does not count; one of 1000000 bytes is
        // resumed at 1000000, so the missing bytes are fetched again.
        if (moment.StartsWith("file"))
            Write(Cache, ("one.pck", server.Files["one.pck"][..(resumeAt == RangeLength ? RangeLength + 5000 : resumeAt)]));

        server.Intercept = null;
        // Counted before the restart, so that the requests of the killed run are skipped below.
        var before = server.Requests.Count;
        Assert.Equal(Updated, Start());

        AssertUpdated();
        // With resumeAt 1000000 and two ranges left this gives 1000000-2048576 and
        // 2048577-3097153. Ranges follow from the resume point and are not aligned to multiples of
        // RangeLength.
        var firsts = Enumerable.Range(0, rangesLeft).Select(number => resumeAt + (number * RangeLength));
        Assert.Equal(firsts.Select(first => $"GET {first}-{first + RangeLength - 1}"), server.RequestsFor("one.pck", before));

        Task Stall(HttpContext context)
        {
            // Signals first, then holds the request open until the client drops the connection,
            // which cancels the delay.
            stalled.SetResult();
            return Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
    }

    [Fact]
    public void A_package_that_is_ready_at_the_start_still_waits_for_the_one_before_it()
    {
        // The second package lies complete in the cache. Both packages bring "ui", so applying
        // this one first would leave the "ui" of one.pck in the end, and AssertUpdated would
        // notice.
        Write(Cache, ("two.pck", server.Files["two.pck"]));

        Assert.Equal(Updated, Start());

        AssertUpdated();
        Assert.Empty(server.RequestsFor("two.pck"));
    }

    [Theory]
    [InlineData("HEAD answered with 200")]
    [InlineData("416 once")]
    public void A_server_with_habits_of_its_own_still_delivers(string habit)
    {
        // The count drops only when the second range is requested, since && stops before it
        // otherwise. The first such request gets 416, and the repeat finds 0 and is answered
        // normally.
        var refusals = 1;
        server.Intercept = context => habit switch
        {
            "416 once" when RangeNumber(context, "one.pck") == 1 && refusals-- > 0 => Reply(context, 416),
            "HEAD answered with 200" when context.Request.Method == "HEAD" => Reply(context, 200),
            _ => null,
        };

        Assert.Equal(Updated, Start());
        AssertUpdated();
    }

    [Theory]
    [InlineData(404, null, UpdateFault.Request)]
    [InlineData(500, null, UpdateFault.Request)]
    [InlineData(416, null, UpdateFault.Request)]
    [InlineData(206, null, UpdateFault.Request)]
    [InlineData(206, "bytes nonsense", UpdateFault.Request)]
    [InlineData(206, "bytes 0-3/4", UpdateFault.Request)]
    [InlineData(206, "bytes 1048577-1048599/1048600", UpdateFault.Request)]
    [InlineData(206, "bytes 1048577-1048580/1048581", UpdateFault.DamagedPackage)]
    [InlineData(200, null, UpdateFault.Refused)]
    public void A_bad_reply_to_a_range_is_a_failure_that_changes_nothing(int status, string? contentRange, UpdateFault fault)
    {
        // The body "oops" has 4 bytes. "1048577-1048599" promises 23, and "0-3" starts at the
        // wrong place, so both fail as requests. "1048577-1048580/1048581" fits the body exactly
        // and ends the file there, so the fault shows up as a damaged package.
        server.Intercept = context => RangeNumber(context, "one.pck") == 1 ? Reply(context, status, "oops", contentRange) : null;

        AssertFailsAndRecovers(fault, () => server.Intercept = null);
    }

    [Theory]
    [InlineData("wrong md5key")]
    [InlineData("flipped byte")]
    [InlineData("no archive")]
    [InlineData("a file that is a folder too")]
    [InlineData("an endless name")]
    public void A_damaged_package_is_not_applied_and_is_fetched_again(string damage)
    {
        var (row, bytes) = (server.Rows[0], server.Files["one.pck"]);
        // Md5([]) is the digest of no bytes at all, so it cannot match the package, whose bytes
        // stay whole in that case.
        server.Rows[0] = row with { md5key = damage == "wrong md5key" ? Md5([]) : "" };
        // Each damage hits another step: an inverted byte keeps the length, a cut after 9000 bytes
        // loses the directory at the end of a zip, "ui" cannot be both file and folder, and 300
        // characters exceed the name limit of common file systems.
        server.Files["one.pck"] = damage switch
        {
            "flipped byte" => [.. bytes[..9000], (byte)~bytes[9000], .. bytes[9001..]],
            "no archive" => bytes[..9000],
            "a file that is a folder too" => Zip(("ui", Text()), ("ui/menu", Text())),
            "an endless name" => Zip((new string('x', 300), Text())),
            _ => bytes,
        };

        AssertFailsAndRecovers(UpdateFault.DamagedPackage, () => (server.Rows[0], server.Files["one.pck"]) = (row, bytes));
    }

    [Theory]
    [InlineData("fx")]
    [InlineData("one.pck")]
    public void A_disk_that_refuses_a_file_leaves_the_old_resources_whole(string name)
    {
        // A folder occupies the name that a file needs: "one.pck" stands in the way of the
        // download, "fx" in the way of a file from the package. Delete is not recursive, so
        // mending also fails if anything was put inside.
        var obstacle = Directory.CreateDirectory(Path.Combine(Cache, name));

        AssertFailsAndRecovers(UpdateFault.Disk, obstacle.Delete);
    }

    [Theory]
    [InlineData(@"/..\..\evil.pck")]
    [InlineData("/..")]
    [InlineData("/folder/")]
    [InlineData("/elsewhere/one.pck")]
    [InlineData("/asset_map.txt")]
    public void A_URL_that_names_no_usable_package_is_refused(string path)
    {
        var row = server.Rows[1];
        // Only the second row is spoilt, yet the first package must not be applied either:
        // AssertFailsAndRecovers expects no pck.txt.
        server.Rows[1] = row with { httpurl = server.Url + path };

        AssertFailsAndRecovers(UpdateFault.Refused, () => server.Rows[1] = row);
    }

    [Theory]
    [InlineData("/elsewhere/one.pck", "Two packages of the update have the same file name: ")]
    [InlineData("/asset_map.txt", "The update lists a file that is no package: ")]
    [InlineData("/folder/", "The url format is not right :")]
    public void A_refused_URL_is_told_for_what_is_wrong_with_it(string path, string complaint)
    {
        server.Rows[1] = server.Rows[1] with { httpurl = server.Url + path };

        // Plays the client by hand because Summary shows the kind of fault but not its detail.
        Assert.Equal(complaint + server.Url + path, GameContext.Run(() =>
        {
            using var client = new UpdateClient(Data, server.Url);
            LoginProxy.Get().LoginRequest();
            client.Await(() => client.HasEnded);
            return LoginProxy.Get().Failure?.Detail;
        }));
    }

    [Fact]
    public void The_version_waits_for_the_last_package_and_an_applied_one_is_not_fetched_again()
    {
        // With one.pck already in place and two.pck answered with 404, the update stops between
        // the two. The first package is then recorded as applied while the version stays at 1.0.0,
        // so the next check still lists both.
        Write(Cache, ("one.pck", server.Files["one.pck"]));
        server.Intercept = context => context.Request.Path == "/two.pck" ? Reply(context, 404) : null;
        Assert.Equal("Request, " + StillOld, Start());
        Assert.Contains("pck.txt = one.pck,1.0.0,true", Describe(Read(Cache)));
        Assert.Contains("res_version.txt = 1.0.0", Describe(Read(Cache)));

        server.Intercept = null;
        Assert.Equal(Updated, Start());
        AssertUpdated();
        Assert.Empty(server.RequestsFor("one.pck"));
    }

    [Fact]
    public void A_package_cannot_overwrite_the_records_of_the_update()
    {
        var rest = server.Rows[1];
        // The order of the rows matters, as the server takes the last one for the newest version.
        // The changed one.pck therefore goes in first and the old second row is put back after it.
        server.Rows.Clear();
        server.Offer("one.pck", "1.0.1", Zip(
            ("res_version.txt", Text("1.0.2")), ("two.pck", Text()), ("merge.done/x", Text()), ("fx", Text("sparks"))));
        server.Rows.Add(rest);
        Write(Cache, ("one.pck", server.Files["one.pck"]));
        // Stops the update after the first package, before two.pck could hide what one.pck has
        // done. Had its "1.0.2" been accepted, the next check would report nothing new and two.pck
        // would be missed.
        server.Intercept = context => context.Request.Path == "/two.pck" ? Reply(context, 404) : null;

        Assert.Equal("Request, " + StillOld, Start());
        Assert.Equal(Describe([.. OldResources, ("fx", Text("sparks"))]), Describe(Resources));
    }

    [Fact]
    public void A_version_that_does_not_parse_is_not_saved()
    {
        server.Rows[1] = server.Rows[1] with { versioninfo = "4.x.1" };

        // Both packages are applied and "roar" has moved, but the unreadable version leaves the
        // old number in memory and on disk.
        Assert.Equal("Fine, 1 completed, at 1.0.0 = 1.0.0, roar in sounds", Start());
        Assert.Contains("res_version.txt = 1.0.0", Describe(Resources));
    }

    [Theory]
    [InlineData("""{"status":1,"rows":null}""", "Fine, 1")]
    [InlineData("""{"status":2}""", "Fine, 0")]
    [InlineData("""{"status":3}""", "Refused, 0")]
    [InlineData("""{"status":0,"code":1}""", "Refused, 0")]
    [InlineData("<html>", "Request, 0")]
    public void A_check_that_lists_no_package_ends_the_flow(string reply, string outcome)
    {
        // Answers each request alike, so these cases depend on how the client reads the check. An
        // empty list with status 1 counts as a completed update; status 2 ends without a fault and
        // without a completion.
        server.Intercept = context => Reply(context, 200, reply);

        Assert.Equal(outcome + " completed, at 1.0.0 = 1.0.0, roar in beeps", Start());
    }

    private void AssertUpdated()
    {
        Assert.Equal(Describe(NewResources), Describe(Resources));
        // Folders for unpacking and merging must be gone, not just unused.
        Assert.Empty(Directory.GetDirectories(Cache));
        Assert.Equal(
            ["downflag1.txt = ", "pck.txt = one.pck,1.0.0,true two.pck,1.0.0,true", "unzip_queue_flag.txt = "],
            Describe(Read(Cache).Where(file => Bookkeeping.Contains(file.Name))));
        // No stored preference may still mention a package once the update is through.
        Assert.DoesNotContain(".pck", File.ReadAllText(Path.Combine(Data, PreferenceStore.FileName)));
    }

    private void AssertFailsAndRecovers(UpdateFault fault, Action mend)
    {
        Assert.Equal($"{fault}, {StillOld}", Start());
        // A downloaded package may stay behind after a failure, so .pck files are left out of the
        // comparison.
        Assert.Equal(Describe(OldResources), Describe(Resources.Where(file => !file.Name.EndsWith(".pck"))));
        Assert.False(File.Exists(Path.Combine(Cache, "pck.txt")));

        // The next start uses the same folder, so whatever the failure left there must not hinder
        // it.
        mend();
        Assert.Equal(Updated, Start());
        AssertUpdated();
    }

    private string Start() => Start(Data, server.Url);

    /// <summary>
    /// Static, so that the function run in the game context captures two strings and not the test
    /// with its server. The request comes before the wait, because HasEnded looks for an idle
    /// stage.
    /// </summary>
    private static string Start(string data, string url) => GameContext.Run(() =>
    {
        using var client = new UpdateClient(data, url);
        LoginProxy.Get().LoginRequest();
        client.Await(() => client.HasEnded);
        return client.Summary;
    });

    /// <summary>Leaves the data folder as a kill would: as it was at that moment, with nothing flushed or tidied since.</summary>
    private static void StartAndKill(string data, string url, Task moment, string? orAtLogLine)
    {
        var remains = GameContext.Run(() =>
        {
            using var client = new UpdateClient(data, url);
            (string, byte[])[]? frozen = null;
            // A line may be written by another thread than the one playing frames, so Freeze takes
            // the frame lock. Its own thread can enter that lock again when the line comes from
            // within a frame.
            Log.Written += line =>
            {
                if (orAtLogLine is not null && line.Text.StartsWith(orAtLogLine))
                    Freeze();
            };
            LoginProxy.Get().LoginRequest();
            client.Await(() => frozen is not null || moment.IsCompleted);
            // Takes the snapshot when the server gave the signal; if a log line has already done
            // so, this changes nothing.
            Freeze();
            // Ends the flow so that the client can be disposed in order. What this still writes to
            // the folder is thrown away below.
            LoginProxy.Get().GiveUp(new UpdateFailure(UpdateFault.Request, "killed"));
            client.Await(() => client.HasEnded);
            return frozen!;

            void Freeze()
            {
                lock (client.FrameLock)
                {
                    // The first snapshot stays, even if later lines begin with the same words.
                    frozen ??=
                    [
                        .. Read(Path.Combine(data, "res")).Select(file => ("res/" + file.Name, file.Bytes)),
                        (PreferenceStore.FileName, File.ReadAllBytes(Path.Combine(data, PreferenceStore.FileName))),
                    ];
                }
            }
        });

        // Deleting the folder first removes files that appeared after the snapshot.
        Directory.Delete(data, recursive: true);
        Write(data, remains);
    }
}
