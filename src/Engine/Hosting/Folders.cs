namespace Engine;

/// <summary>Where the game's files lie. No path ends in a separator.</summary>
public static class Folders
{
    /// <summary>The persistent data folder: the only place the game writes to.</summary>
    public static string Data { get; internal set; } = "";

    /// <summary>The built-in resources.</summary>
    public static string Assets { get; internal set; } = "";

    /// <summary>Files shipped as they are, to be read by path.</summary>
    public static string Packaged => Path.Combine(Assets, "packaged");
}
