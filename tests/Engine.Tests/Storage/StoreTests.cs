/*
 * Checks that saves, preferences and record files outlive restarts, damage, failing writes and
 * rival writers. Each test works in a temporary folder of its own, which Dispose deletes. Run
 * starts a headless host on that folder, plays the given actions, steps one more frame to commit
 * them and shuts the host down, so calling it twice acts as a restart. Problems the stores report
 * gather in one list across the runs, and OnDisk reads the save file itself, past anything the
 * store holds in memory.
 */
using System.Text.Json.Nodes;

namespace Engine.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fossil-deck-test-").FullName;
    private readonly List<StorageProblem> problems = [];

    private string SavePath => Path.Combine(folder, "save.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_type_survives_a_restart_as_it_was_when_saved()
    {
        // Central European clocks skip 02:30 on this day, so a detour through local time there
        // would change the value.
        var time = new DateTime(2025, 3, 30, 2, 30, 15, 250);
        Run(_ =>
        {
            int[] team = [3, -1, 79];
            SaveGameStore.Save("team", team);
            // Changed after the save: the store must have taken the values at the call, so 3 is
            // expected back and not 0.
            team[0] = 0;
            SaveGameStore.Save("time", time);
            SaveGameStore.Save("names", new[] { "腕\"龙\n", null });
            SaveGameStore.Save("grid", new int[][] { [1], [] });
            SaveGameStore.Save("list", new List<int> { 5 });
            SaveGameStore.Save("flags", new[] { true, false });
            PreferenceStore.Write("volume", 0.3f);
        });

        Run(_ =>
        {
            Assert.Equal([3, -1, 79], SaveGameStore.Load<int[]>("team"));
            Assert.Equal(time, SaveGameStore.Load<DateTime>("time"));
            Assert.Equal(new[] { "腕\"龙\n", null }, SaveGameStore.Load<string?[]>("names"));
            Assert.Equal([[1], []], SaveGameStore.Load<int[][]>("grid"));
            Assert.Equal([5], SaveGameStore.Load<List<int>>("list"));
            Assert.Equal([true, false], SaveGameStore.Load<bool[]>("flags"));
            // Volume was written as a fraction, so reading it as a whole number gives the fallback
            // 7 and not a rounded 0.
            Assert.Equal((0.3f, 7), (PreferenceStore.ReadNumber("volume"), PreferenceStore.ReadWhole("volume", 7)));
        });
        Assert.Equal("2025-03-30T02:30:15.25", (string?)OnDisk()["time"]);
        Assert.Empty(problems);
    }

    [Fact]
    public void A_frame_is_committed_whole_at_its_end() => Run(host =>
    {
        SaveGameStore.Save("Coin", 1);
        SaveGameStore.Save("Packs", 2);
        // Nothing is written at the call itself. Both values reach the disk in one write at the
        // end of the frame, so a file with Coin but without Packs cannot come about.
        Assert.False(File.Exists(SavePath));
        host.Step();
        Assert.Equal("""{"Coin":1,"Packs":2}""", OnDisk().ToJsonString());
    });

    [Fact]
    public void A_hand_edited_save_tells_missing_from_wrong_and_is_kept_when_repaired()
    {
        // The comment and the trailing commas are tolerated. "Big" is a number but beyond the
        // range of int, so it counts as the wrong type, like the text in "Coin".
        const string Edited =
            """{ "Coin": "lots", /* mine */ "Cards": [1, "x", 3,], "Big": 1e30, "Gift": "2025-01-01T10:00:00+02:00", }""";
        File.WriteAllText(SavePath, Edited, System.Text.Encoding.UTF8);
        Run(host =>
        {
            Assert.Equal(LoadResult.Missing, SaveGameStore.TryLoad("Head", out int _));
            Assert.All(["Coin", "Big", "Cards"], key => Assert.Equal(LoadResult.WrongType, SaveGameStore.TryLoad(key, out int _)));
            Assert.Equal(LoadResult.WrongType, SaveGameStore.TryLoad("Cards", out int[] _));
            // With nullable elements the unreadable "x" becomes null and its neighbours are kept,
            // whereas int[] refuses the whole array.
            Assert.Equal([1, null, 3], SaveGameStore.Load<int?[]>("Cards"));
            // The offset is applied and the result is in UTC: 10:00 at +02:00 is 08:00.
            Assert.Equal(new DateTime(2025, 1, 1, 8, 0, 0), SaveGameStore.Load<DateTime>("Gift"));

            // At first there is no room for the copy.
            var obstacle = Directory.CreateDirectory(SavePath + ".damaged-1.tmp");
            SaveGameStore.Save("Coin", 100);
            SaveGameStore.ReportRepair();
            host.Step();
            obstacle.Delete();
        });

        Assert.Equal([StorageProblem.SaveRepaired], problems);
        Assert.Equal(Edited, File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Equal(100, (int?)OnDisk()["Coin"]);
    }

    /// <summary>
    /// Damage covers more than text cut short: a root that is not an object and half a surrogate
    /// pair are refused too, although both look like JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Coin\": 4")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    [InlineData("{\"Name\": \"\\ud800\"}")]
    public void A_damaged_save_is_set_aside_and_the_last_good_copy_loaded(string damage)
    {
        Run(_ => SaveGameStore.Save("Coin", 42));
        // The second round must take the next number, so that the file set aside first is not
        // overwritten. It also shows that the good copy is still there after being used once.
        foreach (var aside in new[] { ".damaged-1", ".damaged-2" })
        {
            File.WriteAllText(SavePath, damage);
            Run(_ => Assert.Equal(42, SaveGameStore.Load<int>("Coin")));
            Assert.Equal(damage, File.ReadAllText(SavePath + aside));
        }

        File.WriteAllText(SavePath, damage);
        // With the copy in .bak damaged as well there is nothing to restore, and the save starts
        // empty with SaveLost.
        File.WriteAllText(SavePath + ".bak", damage);
        Run(_ => Assert.False(SaveGameStore.Has("Coin")));
        Assert.Equal([StorageProblem.SaveRestored, StorageProblem.SaveRestored, StorageProblem.SaveLost], problems);
    }

    [Fact]
    public void A_failing_write_keeps_the_old_file_is_told_once_and_is_tried_again() => Run(host =>
    {
        SaveGameStore.Save("Coin", 1);
        host.Step();
        // A directory cannot be opened as a file, so the draft fails for as long as this one
        // stands. Ten seconds of failing give one problem and one error line.
        var obstacle = Directory.CreateDirectory(SavePath + ".tmp");
        SaveGameStore.Save("Coin", 2);
        host.Play(10);
        Assert.Equal(1, (int?)OnDisk()["Coin"]);
        Assert.Equal([StorageProblem.CannotWrite], problems);
        Assert.Single(host.Lines, line => line.Level == LogLevel.Error);

        obstacle.Delete();
        // The value 2 is still waiting to be written, and a new attempt must come within 1.1
        // seconds without another Save.
        host.Play(1.1);
        Assert.Equal(2, (int?)OnDisk()["Coin"]);
    });

    [Fact]
    public void A_write_drafts_beside_a_draft_that_another_writer_holds()
    {
        File.WriteAllText(SavePath, "old");
        // Holds the usual draft name without sharing it, so the write has to draft under another
        // name and leave "half" alone.
        using (var other = new FileStream(SavePath + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None))
        {
            other.Write("half"u8);
            SafeFile.WriteAllText(SavePath, "new");
            Assert.Equal("new", File.ReadAllText(SavePath));
        }

        Assert.Equal("half", File.ReadAllText(SavePath + ".tmp"));
    }

    [Fact]
    public void Writers_of_one_file_at_once_all_finish_and_leave_it_whole()
    {
        // Each version is 65,536 bytes of a single letter, so a file mixed from two writers would
        // equal neither of them.
        byte[][] versions = [.. "ab".Select(letter => Enumerable.Repeat((byte)letter, 1 << 16).ToArray())];
        var (writes, writers) = (400, new ParallelOptions { MaxDegreeOfParallelism = 4 });
        Parallel.For(0, writes, writers, i => SafeFile.Write(SavePath, versions[i % 2], flush: false));

        Assert.Contains(versions, version => version.SequenceEqual(File.ReadAllBytes(SavePath)));
        Assert.Equal([SavePath], Directory.GetFiles(folder));
    }

    /// <summary>
    /// The numbers include gaps, such as .3 and .12 without the ones before, so a cleanup that
    /// counts up and stops at the first free number would miss some.
    /// </summary>
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".1.tmp")]
    [InlineData(".tmp", ".1.tmp", ".2.tmp")]
    [InlineData(".2.tmp")]
    [InlineData(".3.tmp", ".12.tmp")]
    [InlineData(".tmp", ".2.tmp")]
    public void Drafts_left_by_a_stopped_writer_are_replaced_or_removed_by_the_next_write(params string[] drafts)
    {
        File.WriteAllText(SavePath, """{"Coin":1}""");
        foreach (var draft in drafts)
            File.WriteAllText(SavePath + draft, """{"Coin":""");

        Run(_ =>
        {
            Assert.Equal(1, SaveGameStore.Load<int>("Coin"));
            SaveGameStore.Save("Coin", 2);
        });
        Assert.Equal(2, (int?)OnDisk()["Coin"]);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Empty(problems);
    }

    [Fact]
    public void Only_the_files_own_numbered_drafts_are_removed()
    {
        // Near misses of the pattern: a leading zero, a sign, a letter, no number, a further
        // ending, a number too large for int, and other file names.
        string[] strangers = ["save.json.02.tmp", "save.json.-1.tmp", "save.json.1x.tmp", "save.json..tmp", "save.json.1.tmp.bak",
            "save.json.99999999999.tmp", "other.json.1.tmp", "save.jsonx.1.tmp"];
        foreach (var stranger in strangers)
            File.WriteAllText(Path.Combine(folder, stranger), "kept");
        // A directory that fits the pattern is left standing, and the draft numbered after it must
        // still be removed.
        Directory.CreateDirectory(SavePath + ".3.tmp");
        File.WriteAllText(SavePath + ".4.tmp", "left");

        SafeFile.WriteAllText(SavePath, "{}");

        Assert.Equal(
            [.. strangers.Append("save.json").Order(StringComparer.Ordinal)],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(Directory.Exists(SavePath + ".3.tmp"));
    }

    [Fact]
    public void A_record_is_saved_restored_and_deleted() => Run(host =>
    {
        Assert.Null(RecordFiles.Load<Volume>("volume", "Settings/"));
        RecordFiles.Save(new Volume(3), "volume", "Settings/");
        // Valid JSON, but Level is no number, so it counts as damage: the record last saved is
        // returned and SettingsDamaged is reported. The write needs Save to have created the
        // folder already, as no frame has passed.
        File.WriteAllText(Path.Combine(folder, "Data/Settings/volume"), """{"Level": "loud"}""");
        Assert.Equal(new Volume(3), RecordFiles.Load<Volume>("volume", "Settings/"));

        RecordFiles.Delete("volume", "Settings/");
        host.Step();
        // Null shows that Delete also removed whatever the damaged record was restored from.
        Assert.Null(RecordFiles.Load<Volume>("volume", "Settings/"));
        Assert.Equal([StorageProblem.SettingsDamaged], problems);
    });

    [Fact]
    public void A_folder_in_use_or_unwritable_is_refused()
    {
        // The running host holds the folder's lock. Taking it again after Run shows that shutting
        // down releases it.
        Run(_ => Assert.Contains("already running", Assert.Throws<DataFolderException>(() => DataFolderLock.Take(folder)).Message));
        DataFolderLock.Take(folder).Dispose();

        File.WriteAllText(SavePath, "{}");
        Assert.Contains("cannot be written", Assert.Throws<DataFolderException>(() => DataFolderLock.Take(SavePath)).Message);
    }

    private JsonNode OnDisk() => JsonNode.Parse(File.ReadAllText(SavePath))!;

    private void Run(Action<HeadlessHost> play)
    {
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = folder });
        // Subscribed anew in each run. Tests that count problems over several runs rely on no
        // handler being carried over from the host before, or entries would appear twice.
        Stores.ProblemFound += problems.Add;
        play(host);
        host.Step();
    }

    private sealed record Volume(int Level);
}
