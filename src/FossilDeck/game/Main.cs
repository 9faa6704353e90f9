/// <summary>The application's entry, which stands in the first scene and drives <see cref="App"/>.</summary>
public sealed class Main : SingletonBehaviour<Main>
{
    protected override void Wake()
    {
        Owner.KeepAcrossScenes();
        App.Get().Start();

        // Read now, so that whoever has mistyped the file hears of it at once.
        _ = Orvel.Settings.Current;
    }

    protected override void Start()
    {
        if (LaunchOptions.Current.UpdateServer is { } server)
            UpdateFlow.Begin(server, UIManager.Get().CanvasRoot, LoadGame);
        else
            LoadGame();
        ShowFlag.IsSet = false;
    }

    protected override void Step() => App.Get().Step();

    protected override void FixedStep() => App.Get().FixedStep();

    protected override void LateStep() => App.Get().LateStep();

    protected override void Pause(bool isPaused) => App.Get().Pause(isPaused);

    protected override void Quitting() => App.Get().Quit();

    private static void LoadGame()
    {
        if (LaunchOptions.Current.FromBundles)
            BundleStart.Begin(UIManager.Get().CanvasRoot, OpenFirstScreen);
        else
            OpenFirstScreen();
    }

    private static void OpenFirstScreen() =>
        UIManager.Get().CreateView(AgreementView.IsDue ? UI_Type_Enum.E_Agreement : UI_Type_Enum.E_Loading);
}
