/// <summary>How a host, with a window or without, starts the game.</summary>
public static class Launcher
{
    public const string FirstScene = "scene_start";

    /// <summary>What the engine needs to run this game. A host may change the clock, the random source and the like.</summary>
    public static RuntimeOptions OptionsFor(string dataFolder) =>
        new() { DataFolder = dataFolder, GameCode = [typeof(Launcher).Assembly] };

    /// <summary>The same, knowing that an update server on this computer can be reached without a network.</summary>
    public static RuntimeOptions OptionsFor(string dataFolder, LaunchOptions options) =>
        options.UpdateServer is { IsLoopback: true }
            ? OptionsFor(dataFolder) with { IsOnline = () => true }
            : OptionsFor(dataFolder);

    public static void Start(Runtime runtime, LaunchOptions options)
    {
        LaunchOptions.Current = options;
        Assets.Require<KioAdEditor>(KioAdEditor.AssetName).channel = options.Channel;
        runtime.Start(FirstScene);
    }
}
