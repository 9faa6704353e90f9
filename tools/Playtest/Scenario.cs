namespace Playtest;

/// <summary>One start of the real game on an empty data folder. For several starts, use an <see cref="Installation"/>.</summary>
public static class Scenario
{
    /// <inheritdoc cref="Play(Setup, Action{Player})"/>
    public static void Play(Action<Player> story) => Play(Setup.Default, story);

    /// <summary>
    /// Starts the game, plays the story from the first frame, and quits. The story runs in a load context of its own: it
    /// can read what it captures, but what it assigns stays there.
    /// </summary>
    /// <exception cref="PlaytestException">The story failed, or the game logged an error that it did not expect.</exception>
    public static void Play(Setup setup, Action<Player> story)
    {
        using var installation = new Installation();
        installation.Play(setup, story);
    }

    /// <summary>
    /// Plays the story with the process's own singletons, so only once in it, and waits for the disk. For measuring: code in a
    /// load context of its own is compiled differently.
    /// </summary>
    public static void PlayInThisProcess(Setup setup, Action<Player> story)
    {
        using var installation = new Installation();
        installation.PlayInThisProcess(setup, story);
    }
}
