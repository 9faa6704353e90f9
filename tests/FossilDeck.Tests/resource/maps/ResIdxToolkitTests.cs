/*
 * Checks the file work behind an update: merging the index, asset and bundle maps of a new folder
 * into those of the cache, deleting bundles that fell out of use, and registering files by
 * checksum. Tests write small line-based files under the data folder, run one toolkit call and
 * read the files back. The full merge ties the parts together, since the bundles that the asset
 * map gives up also decide which index lines go and which files remain. Errors are looked for in
 * the host's log, because several calls report there instead of throwing.
 */
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class ResIdxToolkitTests : EngineTest
{
    private static string At(string name) => Path.Combine(Folders.Data, name);

    private static string Write(string name, params string[] lines)
    {
        TestPackage.Write(Folders.Data, (name, TestPackage.Text(lines)));
        return At(name);
    }

    [Fact]
    public void An_index_merge_replaces_lines_in_place_appends_new_ones_and_keeps_unknown_fields()
    {
        // "short,1" has too few fields and vanishes on saving, and the second line for a is
        // ignored. The line for b is not touched by the merge, so it is written back character for
        // character.
        var index = Write("index.txt", "a,1,false", "short,1", " b , 2 ,TRUE,extra", "a,ignored,false");

        Assert.True(ResIdxToolkit.MergeConfigIndexFile(index, Write("new.txt", "c,3,false", "a,9,false")));

        Assert.Equal(["a,9,false", " b , 2 ,TRUE,extra", "c,3,false"], File.ReadAllLines(index));
        var file = new ResIdxFile();
        file.Load(index);
        // Reading does normalise what saving left alone: fields are trimmed, the flag is
        // lowercased and the extra field is left out.
        Assert.Equal("b,2,true", file.GetResIdxLine("b")?.ToString());
    }

    [Fact]
    public void An_asset_map_merge_deletes_only_the_bundles_that_no_asset_maps_to_any_more()
    {
        string[] files = ["cache/same", "cache/shared", "cache/emptied", "cache/swapped", "outside"];
        Array.ForEach(files, file => Write(file));
        // b leaves shared but c still maps to it, and e leaves swapped while g arrives there, so
        // both files stay. Only emptied loses its last asset. "../outside" loses its last one too,
        // but lies outside the map's folder and must not be deleted.
        var map = Write("cache/map.txt", "a:same", "b:shared", "c:shared:dropped", "d:emptied", "e:swapped", "f:../outside");

        Assert.True(ResIdxToolkit.MergeAssetMapFile(map, Write("new.txt", "a:same", "b:n", "d:n", "e:n", "f:n", "g:swapped")));

        Assert.Equal(["cache/emptied"], files.Where(file => !File.Exists(At(file))));
        Assert.Equal(["a:same", "b:n", "c:shared", "d:n", "e:n", "f:n", "g:swapped"], File.ReadAllLines(map));
    }

    [Fact]
    public void A_map_that_cannot_be_saved_deletes_no_bundle()
    {
        var bundle = Write("old.bundle");
        var map = new ResAssetMapFile();
        map.SetAssetBundle("a", "old.bundle");
        // Remapping a leaves old.bundle without an asset, which would make it due for deletion on
        // a successful save.
        map.SetAssetBundle("a", "new.bundle");

        // A folder in the place of the map file makes the save fail. Deleting first would leave a
        // map on disk that still names a missing bundle.
        Assert.False(map.Save(Directory.CreateDirectory(At("map.txt")).FullName));
        Assert.True(File.Exists(bundle));
    }

    [Fact]
    public void An_unpacked_folder_is_merged_and_moved_and_a_map_without_a_counterpart_is_reported()
    {
        // The cache has no met.txt, so that map has nothing to merge into. The new one is reported
        // and dropped, not copied over.
        Write("cache/bundles.txt", "ui:kit", "fx:kit");
        Write("cache/ui", "old");
        Write("new/bundles.txt", "ui: kit | font");
        Write("new/met.txt", "k:v");
        Write("new/ui", "new");

        ResIdxToolkit.ResIdxFilesMergeAndUpdate(At("cache"), At("new"), "i.txt", "a.txt", "bundles.txt", "met.txt", "anim.txt");

        var bundles = new ResBundleMapFile();
        bundles.Load(At("cache/bundles.txt"));
        // The new line for ui replaces the old one as a whole, and fx, which the update does not
        // mention, keeps its dependency.
        Assert.Equal(("kit|font", "kit"), (bundles.GetSubAssetBundlesLine("ui")?.ToString(), bundles.GetSubAssetBundles("fx")));
        Assert.Equal(["new"], File.ReadAllLines(At("cache/ui")));
        // The new folder is emptied either way: by moving the bundle, and by removing the maps,
        // even the one that could not be merged.
        Assert.Empty(Directory.GetFiles(At("new")));
        Assert.False(File.Exists(At("cache/met.txt")));
        Assert.Contains(Host.Lines, line => line.Text == "ERROR:OnCompletedDownload, merge bundle met file error!");
    }

    [Fact]
    public void A_file_is_registered_with_its_digest_and_a_package_as_compressed()
    {
        var index = Write("index.txt", "base.pck,stale,false");
        ResIdxToolkit.CreateNewBlankFile(index);
        ResIdxToolkit.CreateNewBlankFile(At("deep/base.pck"));
        // The key is the bare file name without its folder, so this replaces the stale line for
        // base.pck instead of adding another.
        ResIdxToolkit.SetConfigIndexLineWithFile(index, At("deep/base.pck"));

        Assert.Equal("base.pck,d41d8cd98f00b204e9800998ecf8427e,true" + Environment.NewLine, File.ReadAllText(index));
        Assert.Null(ResIdxToolkit.GetFileChecksum(At("missing")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("bad\0name")]
    public void A_path_that_cannot_be_used_is_logged_and_gives_no_checksum(string path)
    {
        ResIdxToolkit.CreateNewBlankFile(path);

        Assert.Null(ResIdxToolkit.GetFileChecksum(path));
        // One line for two calls: creating the file logs the failure, while the checksum only
        // returns null.
        Assert.Equal(["ERROR:CreateNewBlankFile, file path = " + path], Host.Lines.Select(line => line.Text));
    }

    [Fact]
    public void A_missing_file_writes_no_line_into_the_index()
    {
        var index = Write("index.txt", "a,1,false");

        ResIdxToolkit.SetConfigIndexLineWithFile(index, At("nofile"));

        Assert.Equal(["a,1,false"], File.ReadAllLines(index));
        Assert.Contains(Host.Lines, line => line.Text == "ERROR:SetConfigIndexLineWithFile, no file at path = " + At("nofile"));
    }

    [Fact]
    public void A_bundle_that_the_asset_map_merge_deletes_leaves_the_index_unless_the_update_brings_it()
    {
        Write("cache/i.txt", "gone,1,false", "back,1,false", "kept,1,false");
        // After the merge x and y both map to moved, so gone and back have no asset left and are
        // candidates for deletion.
        Write("cache/a.txt", "x:gone", "y:back", "z:kept");
        Array.ForEach(["cache/gone", "cache/back", "cache/kept"], file => Write(file, "old"));
        Write("new/i.txt", "moved,2,false");
        Write("new/a.txt", "x:moved", "y:moved");
        Write("new/moved", "new");
        Write("new/back", "new");

        ResIdxToolkit.ResIdxFilesMergeAndUpdate(At("cache"), At("new"), "i.txt", "a.txt", "bundles.txt", "met.txt", "anim.txt");

        Assert.Equal(["back,1,false", "kept,1,false", "moved,2,false"], File.ReadAllLines(At("cache/i.txt")));
        Assert.Equal(["a.txt", "back", "i.txt", "kept", "moved"], Directory.GetFiles(At("cache")).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// In the first two cases ui, which still has assets, depends on dep through the old or the new
    /// map. In the third the new line for ui replaces the old and drops dep. In the fourth the only
    /// bundle that needs dep is gone, which is deleted itself and so cannot keep anything.
    /// </summary>
    [Theory]
    [InlineData("ui:dep", "", true)]
    [InlineData("", "ui: font | dep", true)]
    [InlineData("ui:dep", "ui:font", false)]
    [InlineData("gone:dep", "", false)]
    public void A_bundle_that_no_asset_maps_to_stays_listed_while_a_kept_bundle_depends_on_it(
        string oldDependencies, string newDependencies, bool isKept)
    {
        Write("cache/i.txt", "dep,1,false", "ui,1,false");
        Write("cache/a.txt", "x:dep", "y:ui", "z:gone");
        Write("cache/bundles.txt", oldDependencies);
        Array.ForEach(["cache/dep", "cache/ui", "cache/gone"], file => Write(file, "old"));
        // x and z move to ui, which leaves dep and gone without an asset, so only a dependency can
        // save dep.
        Write("new/a.txt", "x:ui", "z:ui");
        Write("new/bundles.txt", newDependencies);

        ResIdxToolkit.ResIdxFilesMergeAndUpdate(At("cache"), At("new"), "i.txt", "a.txt", "bundles.txt", "met.txt", "anim.txt");

        Assert.Equal((isKept, isKept), (File.Exists(At("cache/dep")), File.ReadAllLines(At("cache/i.txt")).Contains("dep,1,false")));
        Assert.Equal((true, false), (File.Exists(At("cache/ui")), File.Exists(At("cache/gone"))));
    }
}
