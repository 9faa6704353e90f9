using System.Globalization;
using System.Runtime.CompilerServices;

namespace Playtest;

/// <summary>
/// Plays the game as a person does: by pointer, on what is really there. Each step is noted, so that a failure tells the
/// story up to that point, and any error that the game logs fails the step in which it came.
/// </summary>
public sealed partial class Player
{
    private const double Patience = 10;
    private const int StepsTold = 15;

    private readonly string pictureFolder;
    private readonly Queue<string> story = [];
    private readonly ErrorWatch errors = new();

    internal Player(HeadlessHost host, string pictureFolder) => (Host, this.pictureFolder) = (host, pictureFolder);

    /// <summary>For what the steps here do not cover: single frames, raw input, the log.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The player's data as the running game holds it.</summary>
    public DataManager Data => DataManager.Get();

    /// <summary>The copies owned, of all cards together.</summary>
    public int Copies => Data.DinosaurCardCount.Sum();

    /// <summary>Names the stretch of the story that begins here.</summary>
    public void Note(string step)
    {
        errors.FailOnUnexpected();
        story.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{Clock.RealTime,8:F2} s  {step}"));
        if (story.Count > StepsTold)
            story.Dequeue();
    }

    public void Wait(double seconds) => Do($"wait {seconds} s", () => Host.Play(seconds));

    public void WaitUntil(
        Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Do($"wait until {what}", () => Await(condition, seconds, () => $"Waited {seconds} s in vain until {what}."));

    /// <summary>Lets a long time pass in frames of one second, as when the game is left running.</summary>
    public void Idle(TimeSpan time) => Do($"idle for {time}", () =>
    {
        var usual = Host.FrameTime;
        Host.FrameTime = TimeSpan.FromSeconds(1);
        Host.Play(time.TotalSeconds);
        Host.FrameTime = usual;
    });

    /// <summary>Sets the device's clock. No real time passes.</summary>
    public void SetCalendar(DateTimeOffset moment) => Do($"set the clock to {moment:O}", () => Host.Time.Calendar = moment);

    /// <summary>Errors that contain this text no longer fail the story, but their absence does.</summary>
    public void ExpectError(string text) => errors.Expect(text);

    /// <summary>Writes the screen as a PNG into the setup's picture folder, and returns its path.</summary>
    /// <param name="after">Seconds to let pass first.</param>
    public string TakePicture(string name, int width = 540, double after = 0)
    {
        if (after > 0)
            Wait(after);
        var path = Path.Combine(Directory.CreateDirectory(pictureFolder).FullName, name + ".png");
        Do($"take the picture {name}", () => Host.SavePng(path, width));
        return path;
    }

    /// <summary>Quits the game, which may itself go wrong.</summary>
    internal void Quit()
    {
        Do("quit", Host.Runtime.Dispose);
        errors.FailOnMissing();
    }

    internal PlaytestException Explain(Exception failure)
    {
        var picture = Path.Combine(Path.GetTempPath(), "fossil-deck-failures", $"{Guid.NewGuid():N}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        Host.SavePng(picture);
        return new PlaytestException(
            $"{failure.Message}\nThe last steps:\n{string.Join('\n', story)}\nThe screen then: {picture}", failure);
    }

    private void Do(string step, Action act)
    {
        Note(step);
        act();
        errors.FailOnUnexpected();
    }

    private void Await(Func<bool> condition, double seconds, Func<string> complaint)
    {
        var isMet = Host.PlayUntil(() => errors.HasUnexpected || condition(), seconds);
        errors.FailOnUnexpected();
        if (!isMet)
            throw new PlaytestException(complaint());
    }
}
