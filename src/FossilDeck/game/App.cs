/// <summary>Starts the managers, and sparkles under the pointer.</summary>
public sealed class App : Singleton<App>
{
    public EditorAssetsLoadType AssetsLoadType = EditorAssetsLoadType.Resource;

    public void Start()
    {
        DataManager.Get().Start();
        FxManager.Get().Start();
        UIManager.Get().Start();
    }

    public void Step()
    {
        if (Input.IsPointerHeld)
            FxManager.Get().SpawnFx(UIManager.Get().UIData.Fx_Tap, []);
    }

    // These have nothing to do. In particular, every change is saved when it is made, so pausing and quitting save nothing.
    public void FixedStep() { }

    public void LateStep() { }

    public void Pause(bool isPaused) { }

    public void Quit() { }

    public void ChangeResolution() { }
}
