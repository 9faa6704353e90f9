/// <summary>Switches scenes by name.</summary>
public sealed class LoadingManager : Singleton<LoadingManager>
{
    public string nextSceneName = "";

    /// <summary>The scene last asked for.</summary>
    public string curSceneName = "";
    private PendingScene? async;
    public Action? OnLoadCompleted;

    public void LoadNextScene(string nextSceneName) => Scenes.Load(curSceneName = nextSceneName);

    /// <summary>Asks for <see cref="nextSceneName"/>, but keeps the current scene until <see cref="LoadComplete"/>.</summary>
    public PendingScene LoadNextSceneSync()
    {
        async = Scenes.Load(curSceneName = nextSceneName);
        async.IsHeldBack = true;
        return async;
    }

    public void LoadComplete()
    {
        async?.IsHeldBack = false;
        async = null;
        OnLoadCompleted?.Invoke();
    }
}
