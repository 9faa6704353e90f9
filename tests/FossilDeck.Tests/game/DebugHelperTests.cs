namespace FossilDeck.Tests;

// The data folder lies inside the test's own folder, so that a note that escapes it is seen and cleared away.
public sealed class DebugHelperTests()
    : EngineTest(options => options with { DataFolder = Directory.CreateDirectory(options.DataFolder + "/data").FullName })
{
    [Fact]
    public void Notes_are_appended_with_their_time_and_a_file_that_cannot_be_opened_is_skipped()
    {
        DebugHelper._SaveFile("notes", "a");
        DebugHelper._SaveFile("notes", "a");
        DebugHelper._SaveFile("no such folder/notes", "a");
        DebugHelper.LogWarning(null);
        Assert.Equal($"\n{Clock.Now}\na\n{Clock.Now}\na", File.ReadAllText(Path.Combine(Folders.Data, "notes")));
        Assert.Equal(new LogLine(LogLevel.Warning, "NULL"), Assert.Single(Host.Lines));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("deeper/../../escaped")]
    [InlineData("bad\0name")]
    [InlineData("")]
    public void A_note_that_would_leave_the_data_folder_or_cannot_be_named_is_not_written(string name)
    {
        string[] Entries() => Directory.GetFileSystemEntries(Path.GetDirectoryName(Folders.Data)!, "*", SearchOption.AllDirectories);
        var before = Entries();
        DebugHelper._SaveFile(name, "a");
        Assert.Equal(before, Entries());
        Assert.Empty(Host.Lines);
    }

    [Fact]
    public void A_line_is_seen_for_its_duration()
    {
        var blank = Look();
        DebugHelper.DrawRay(Vector3.Zero, new Vector3(500, 500, 0), Color.White, 1);
        Host.Play(0.9);
        Assert.NotEqual(blank, Look());
        Host.Play(0.2);
        Assert.Equal(blank, Look());
    }

    private byte[] Look()
    {
        var path = Path.Combine(Folders.Data, "look.png");
        Host.SavePng(path, 90);
        return File.ReadAllBytes(path);
    }
}
