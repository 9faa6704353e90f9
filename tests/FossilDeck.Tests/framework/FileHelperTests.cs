/*
 * Checks moving, copying and removing files through FileToolkit and FileUtility, whose moves treat
 * the override flag differently. The constructor lays out two trees, "from" and "to", and writes
 * into each file the name of its own tree. Listing then prints every path with that content, so a
 * single string shows which files exist and which side won a clash.
 */
using Orvel;

namespace FossilDeck.Tests;

public sealed class FileHelperTests : FrameworkTest
{
    public FileHelperTests()
    {
        // Only a.txt is in both trees and can clash. The .meta file and the sub folder serve the
        // filters and the recursion.
        foreach (var file in new[] { "from/a.txt", "from/a.txt.meta", "from/sub/b.png", "to/a.txt", "to/kept.txt" })
            SafeFile.WriteAllText(At(file), file.Split('/')[0]);
    }

    private static string At(string path) => Path.Combine(Folders.Data, path);

    /// <summary>Each file below the folder, with the name of the folder that it came from.</summary>
    private static string Listing(string folder)
    {
        List<string> files = [];
        FileToolkit.GetDirectoryFilesRecursive(At(folder), ref files);
        var entries = files.Select(file => $"{FileUtility.GetRelativePath(file, At(folder))}<{File.ReadAllText(file)}");
        // Sorted by character code, since the file system promises no order. This puts
        // "a.txt.meta<" before "a.txt<", as '.' is 0x2E and '<' is 0x3C.
        return string.Join(' ', entries.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_toolkit_move_merges_and_always_replaces()
    {
        // The flag is false, yet a.txt is replaced and the source folder disappears. Callers
        // cannot protect a file with it here.
        FileToolkit.MoveDirectory(At("from"), At("to/"), wantToOverride: false);
        Assert.Equal("a.txt.meta<from a.txt<from kept.txt<to sub/b.png<from", Listing("to"));
        Assert.False(Directory.Exists(At("from")));
    }

    [Fact]
    public void A_move_that_may_not_replace_loses_neither_file()
    {
        // With the same flag this move leaves the clashing a.txt in both places and moves the
        // rest.
        FileUtility.MoveDirectory(At("from"), At("to"), wantToOverride: false);
        Assert.Equal(("a.txt<from", "a.txt.meta<from a.txt<to kept.txt<to sub/b.png<from"), (Listing("from"), Listing("to")));
    }

    [Fact]
    public void Moving_something_onto_or_into_itself_loses_nothing()
    {
        var before = Listing("from");
        FileUtility.MoveFile(At("from/a.txt"), At("from/a.txt"));
        Assert.Throws<IOException>(() => FileToolkit.MoveDirectory(At("from"), At("from/"), true));
        Assert.Throws<IOException>(() => FileUtility.CopyDirectory(At("from"), At("from/sub/copy"), true, null));
        Assert.Equal(before, Listing("from"));

        // "from2" begins with the text "from" but is not inside it, so a check for nesting by bare
        // prefix would refuse this move.
        FileToolkit.MoveDirectory(At("from"), At("from2"), true);
        Assert.Equal(before, Listing("from2"));
    }

    [Fact]
    public void A_tree_copy_keeps_existing_files_and_asks_about_the_others()
    {
        List<string> offered = [];
        FileUtility.CopyDirectory(At("from"), At("to"), false, file =>
        {
            // Called only for files missing from the target, so a.txt is not offered. The answer
            // decides whether the file is copied.
            offered.Add(Path.GetFileName(file));
            return file.EndsWith(".png");
        });
        FileUtility.CopyFile(At("to/kept.txt"), At("to/kept.txt"), text => text + "!");
        Assert.Equal(["a.txt.meta", "b.png"], offered.Order());
        Assert.Equal("a.txt<to kept.txt<to! sub/b.png<from", Listing("to"));
    }

    [Fact]
    public void Flat_copies_filter_by_extension()
    {
        foreach (var folder in new[] { "with", "without", "plain" }) Directory.CreateDirectory(At(folder));
        // b.png comes out of its sub folder and lands directly in the target, as these copies do
        // not rebuild the tree.
        FileToolkit.CopyAllFilesToDirectory(At("from"), At("with/"), [".png"]);
        FileToolkit.CopyAllFilesToDirectoryWithoutExt(At("from"), At("without"), [".png", ".meta"]);
        FileToolkit.CopyAllFilesWithoutMetaToDirectory(At("from"), At("plain/"));
        Assert.Equal(
            ("b.png<from", "a.txt<from", "a.txt<from b.png<from"), (Listing("with"), Listing("without"), Listing("plain")));
    }

    [Fact]
    public void Removal_spares_sub_folders_unless_asked()
    {
        // The files directly in the folder are already deleted when the exception arrives, so only
        // the one in the sub folder is left.
        Assert.Throws<IOException>(() => FileToolkit.RemoveDirectoryFiles(At("from"), recursion: false));
        Assert.Equal("sub/b.png<from", Listing("from"));
        FileToolkit.RemoveDirectoryFiles(At("from"), recursion: true);
        FileToolkit.RemoveDirectory(At("from"), recursion: true);
        Assert.False(Directory.Exists(At("from")));
    }
}
