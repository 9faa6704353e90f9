/*
 * Checks that a LogFile writes lines logged before Open and keeps its files within mostBytes.
 */
namespace Desktop.Tests;

public sealed class LogFileTests : EngineTest
{
    [Fact]
    public void The_log_keeps_early_lines_and_stays_bounded()
    {
        var path = Path.Combine(Folders.Data, "game.log");
        using var log = new LogFile(mostBytes: 200);
        Log.Info("early");
        log.Open(path);
        Assert.Contains("early", File.ReadAllText(path));

        for (var i = 0; i < 20; i++)
            Log.Info($"line {i}");
        Assert.Contains("line 19", File.ReadAllText(path));
        // Exactly two .log files must remain, each of at most 200 bytes, while the newest line is
        // in the one at path.
        Assert.Equal([true, true], new DirectoryInfo(Folders.Data).GetFiles("*.log").Select(file => file.Length <= 200));
    }
}
