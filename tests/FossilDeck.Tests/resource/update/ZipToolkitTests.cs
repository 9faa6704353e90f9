/*
 * Checks extraction and packing of zip archives: names that try to leave the target folder,
 * progress reports, the round trip of a folder and errors from a background run. Archives are made
 * in memory or by the toolkit itself, and the result is read back from disk.
 */
using Orvel;
using static TestSupport.TestPackage;

namespace FossilDeck.Tests;

public sealed class ZipToolkitTests : EngineTest
{
    private static string Archive => Path.Combine(Folders.Data, "a.pck");

    private static string Out => Path.Combine(Folders.Data, "deep", "out");

    [Fact]
    public void No_entry_escapes_the_folder_on_any_platform()
    {
        // "../out2/beside" catches a check that compares only the start of the path, because out2
        // begins with out. "a/../inside" is fine, since it resolves to a place within the folder,
        // and a backslash counts as a separator on each platform.
        string[] names =
        [
            "../up", @"..\up", "a/../../up", @"a\..\..\up", "../out2/beside", "/rooted", @"\rooted", @"C:\drive", "C:drive",
            "folder/", "a/../inside", @"sub\nested",
        ];
        File.WriteAllBytes(Archive, Zip([.. names.Select(name => (name, Text()))]));

        ZipToolkit.UnZipToFolder(Archive, Out, null);

        // Reads the parent of the target, so that a file that landed beside it would show up.
        Assert.Equal(["out/inside", "out/sub/nested"], Read(Path.GetDirectoryName(Out)!).Select(file => file.Name));
    }

    [Fact]
    public void Progress_is_reported_for_each_block_and_then_the_end()
    {
        // Two files of 4096 bytes are reported in blocks of 2048: the first block is 0.5 of its
        // file and 2048 / 8192 = 0.25 of the archive.
        File.WriteAllBytes(Archive, Zip(("a", Noise(4096, 1)), ("b", Noise(4096, 2))));
        List<ZipResult> reports = [];

        ZipToolkit.UnZipToFolder(Archive, Out, (_, result) => reports.Add(result));

        Assert.Equal(
            [("a", 0.5f, 0.25f), ("a", 1f, 0.5f), ("b", 0.5f, 0.75f), ("b", 1f, 1f)],
            reports.SkipLast(1).Select(report => (report.name, report.progress, report.archiveProgress)));
        Assert.Equal(ZipStatus.ZS_OK, reports[^1].zs);
    }

    [Fact]
    public void A_folder_survives_the_round_trip_and_the_quiet_form_leaves_existing_files_alone()
    {
        var source = Path.Combine(Folders.Data, "source");
        Write(source, ("a", Text("new")), ("b", Noise(5000, 1)), ("sub/c", Text("left out")));
        // This older file must survive the form without a handler, while extracting the single
        // entry further down overwrites it.
        Write(Out, ("a", Text("old")));

        ZipToolkit.ZipFolder(source, Archive);
        ZipToolkit.UnZipToFolder(Archive, Out);
        Assert.Equal(Describe([("a", Text("old")), ("b", Noise(5000, 1))]), Describe(Read(Out)));

        ZipToolkit.UnZipEntryToFile(Archive, "a", Out);
        Assert.Contains("a = new", Describe(Read(Out)));
        Assert.Equal(Noise(5000, 1), ZipToolkit.UncompressBytes(ZipToolkit.CompressBytes(Noise(5000, 1))));
    }

    [Fact]
    public async Task A_damaged_archive_reaches_the_handler_of_a_background_extraction()
    {
        File.WriteAllText(Archive, "not an archive");
        // SetResult throws on a second call, so the handler is expected to hear of the damage just
        // once. The wait below is bounded, so a handler that is never called fails the test
        // instead of hanging it.
        var report = new TaskCompletionSource<ZipResult>(TaskCreationOptions.RunContinuationsAsynchronously);

        ZipToolkit.UnZipToFolderAsync(Archive, Out, (_, result) => report.SetResult(result));

        Assert.Equal(ZipStatus.ZS_ERROR, (await report.Task.WaitAsync(TimeSpan.FromMinutes(1))).zs);
    }
}
