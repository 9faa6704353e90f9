using KioType;

/// <summary>What the command line hands the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>The options of this run. The host gives them to <see cref="Launcher.Start"/>.</summary>
    public static LaunchOptions Current { get; internal set; } = new();

    /// <summary>The advertising channel. Any but <see cref="Channel.NONE"/> needs a Java side from the host.</summary>
    public Channel Channel { get; init; }

    /// <summary>Where to check for resource updates before the game loads; null to open no connection.</summary>
    public System.Uri? UpdateServer { get; init; }

    /// <summary>Load the screens through the resource system instead of from the built-in resources.</summary>
    public bool FromBundles { get; init; }
}
