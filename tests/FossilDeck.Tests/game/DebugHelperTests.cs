namespace FossilDeck.Tests;

public sealed class DebugHelperTests : EngineTest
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
