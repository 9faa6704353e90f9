using System.Reflection;

namespace Engine;

/// <summary>
/// The running engine, as its host drives it. The engine's services are static, so one runtime exists in a load
/// context at a time.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;

    private readonly RuntimeOptions options;

    /// <exception cref="DataFolderException">The data folder is in use, or cannot be read or written.</exception>
    public Runtime(RuntimeOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("The engine is already running.");

        this.options = options;
        Folders.Data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.DataFolder));
        Folders.Assets = Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.AssetFolder));
        (Display.Size, Display.FrameRateLimit, Display.KeepAwake) = (options.ScreenSize, 0, false);
        (Device.Platform, Device.Language, Device.OnlineTest) = (options.Platform, options.Language, options.IsOnline);
        NativeHost.OuterClass = options.OuterClass;
        Dice.Source = options.Random;
        Clock.Begin(options.Time);
        ContentTypes.Register(options.GameCode);
        Assets.BuiltIn = new AssetLibrary(new FolderSource(Folders.Assets));
        SafeFile.FlushesToDisk = options.FlushesToDisk;
        Stores.Open(Folders.Data);
        current = this;
    }

    /// <summary>The game has asked to end. The host should stop after this frame.</summary>
    public bool IsQuitting { get; private set; }

    public static void Quit() => current?.IsQuitting = true;

    /// <summary>Runs the load hooks, then loads the first scene.</summary>
    public void Start(string firstScene)
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var methods = options.GameCode.SelectMany(code => code.GetTypes()).SelectMany(type => type.GetMethods(AnyStatic));
        foreach (var hook in methods.Where(method => method.IsDefined(typeof(BeforeFirstSceneAttribute), inherit: false)))
            Guarded.Call(hook.CreateDelegate<Action>());

        Scenes.Load(firstScene);
        Scenes.ApplyPending();
    }

    /// <summary>Plays one frame.</summary>
    /// <param name="draw">Draws the scene when it is ready to be seen; none for a frame that nobody looks at.</param>
    public void Frame(Action? draw = null)
    {
        Clock.BeginFrame();
        Mixer.BeginFrame();
        DebugLines.BeginFrame();
        MainThread.RunPosted();
        Input.BeginFrame();
        Stepper.Step();
        Sequences.Resume(isEndOfFrame: false);
        Tweens.Advance();
        Stepper.LateStep();
        draw?.Invoke();
        Sequences.Resume(isEndOfFrame: true);
        Graveyard.Bury();
        Scenes.ApplyPending();
        Stores.EndFrame();
    }

    /// <summary>Tells the game that its window was minimised or has come back.</summary>
    public void SetPaused(bool isPaused) => NotifyAll(isPaused ? LifeEvent.Pause : LifeEvent.Resume);

    public void Dispose()
    {
        if (current != this)
            return;

        NotifyAll(LifeEvent.Quit);
        Scenes.Clear();
        Stepper.Clear();
        Sequences.Clear();
        Tweens.Clear();
        Graveyard.Clear();
        Mixer.Clear();
        DebugLines.Clear();
        Foresight.Clear();
        MainThread.Clear();
        Input.Clear();
        Assets.BuiltIn.Unload();
        Stores.Close();
        current = null;
    }

    private static void NotifyAll(LifeEvent moment)
    {
        foreach (var component in Scenes.LiveObjects().SelectMany(item => item.Components).Where(item => item.IsRunning).ToList())
            component.Notify(moment);
    }
}
