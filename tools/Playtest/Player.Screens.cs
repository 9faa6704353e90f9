namespace Playtest;

public sealed partial class Player
{
    private const double LongestLoading = 60;

    /// <summary>The topmost screen of that type that is open and not closing.</summary>
    public SceneObject Screen(UI_Type_Enum screen) => Showing(screen) ?? throw new PlaytestException(NotOpen(screen));

    public bool IsOpen(UI_Type_Enum screen) => Showing(screen) is not null;

    /// <summary>Waits until a screen is open, and returns it.</summary>
    public SceneObject WaitFor(UI_Type_Enum screen, double seconds = LongestLoading)
    {
        Do($"wait for {screen}", () => Await(() => IsOpen(screen), seconds, () => NotOpen(screen)));
        return Screen(screen);
    }

    /// <summary>Waits until a screen has played its closing and left.</summary>
    public void WaitUntilGone(UI_Type_Enum screen, double seconds = LongestLoading) =>
        Do($"wait until {screen} is gone", () => Await(() => !Views(screen).Any(), seconds, () => $"{screen} is still there."));

    /// <summary>Sits through the loading screen.</summary>
    public void FinishLoading()
    {
        WaitFor(UI_Type_Enum.E_Loading);
        WaitUntilGone(UI_Type_Enum.E_Loading);
    }

    /// <summary>Opens a screen without the way there, and lets it settle. For pictures; a journey taps its way.</summary>
    public SceneObject Open(UI_Type_Enum screen)
    {
        Do($"open {screen}", () => UIManager.Get().CreateView(screen));
        Wait(1);
        return Screen(screen);
    }

    /// <summary>Waits for the screen and taps the control at a path of it; see <see cref="Sight.At"/>.</summary>
    public void Tap(UI_Type_Enum screen, string path) => Tap((Showing(screen) ?? WaitFor(screen)).At(path));

    public string Read(UI_Type_Enum screen, string path) => Screen(screen).At(path).Read();

    /// <summary>Whether the object at a path of an open screen is active.</summary>
    public bool Sees(UI_Type_Enum screen, string path) => Screen(screen).At(path).IsLive;

    internal static IEnumerable<BaseView> Views() =>
        (UIManager.Get().CanvasRoot?.Children ?? [])
            .Select(child => child.Get<BaseView>()).OfType<BaseView>().Where(view => view.isShowing);

    private static IEnumerable<BaseView> Views(UI_Type_Enum screen) =>
        Views().Where(view => view.Name == Path.GetFileName(PathTools.GetPathByUIType(screen)));

    private static SceneObject? Showing(UI_Type_Enum screen) => Views(screen).LastOrDefault(view => !view.isDestroy)?.Owner;

    private static string NotOpen(UI_Type_Enum screen) =>
        $"{screen} is not open. On the canvas: {string.Join(", ", Views().Select(view => view.Name))}.";
}
