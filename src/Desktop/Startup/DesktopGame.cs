using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>One run of the game in a window, from the lock on the data folder to the last save.</summary>
internal static class DesktopGame
{
    private const string Title = "Fossil Deck";
    private const string Icon = "pictures/kit/window_icon";

    public static void Play(string dataFolder, LaunchOptions options)
    {
        NativeHeap.ReturnLargeBlocks();
        using var log = new LogFile();
        using var runtime = new Runtime(
            Launcher.OptionsFor(dataFolder, options) with { OuterClass = HouseHost.For(options.Channel) });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitGently);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitGently);
        log.Open(Path.Combine(Folders.Data, "fossil-deck.log"));
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"The game crashed: {crash.ExceptionObject}");

        using var window = OpenWhile(() => Launcher.Start(runtime, options));
        if (Assets.Load<Texture>(Icon) is { } icon)
            window.SetIcon(icon);

        // Finding the audio device can take a while, and nothing sounds in the first frame.
        var host = new WindowHost(runtime, window);
        host.Frame();
        using var speaker = Speaker.TryOpen();
        host.Run();
    }

    /// <summary>The window must open on the main thread and takes as long as the first scene, so that loads meanwhile.</summary>
    private static GameWindow OpenWhile(Action load)
    {
        var loading = Task.Run(load);
        try
        {
            return new GameWindow(Title);
        }
        finally
        {
            loading.GetAwaiter().GetResult();
        }
    }

    private static void QuitGently(PosixSignalContext signal)
    {
        signal.Cancel = true;
        MainThread.Post(Runtime.Quit);
    }
}
