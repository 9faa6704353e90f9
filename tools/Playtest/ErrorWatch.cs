using System.Collections.Concurrent;

namespace Playtest;

/// <summary>
/// Holds the errors that the game logs against those that the story expects. It lives as long as its load context.
/// </summary>
internal sealed class ErrorWatch
{
    private readonly ConcurrentQueue<string> logged = new();
    private readonly List<string> expected = [];

    public ErrorWatch() => Log.Written += line =>
    {
        if (line.Level == LogLevel.Error)
            logged.Enqueue(line.Text);
    };

    public bool HasUnexpected => FirstUnexpected is not null;

    private string? FirstUnexpected => logged.IsEmpty ? null : logged.FirstOrDefault(error => !expected.Exists(error.Contains));

    public void Expect(string text) => expected.Add(text);

    public void FailOnUnexpected()
    {
        if (FirstUnexpected is { } error)
            throw new PlaytestException($"The game logged an error: {error}");
    }

    public void FailOnMissing()
    {
        if (expected.Find(text => !logged.Any(error => error.Contains(text, StringComparison.Ordinal))) is { } missing)
            throw new PlaytestException($"The expected error \"{missing}\" was never logged.");
    }
}
