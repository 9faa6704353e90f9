using Orvel;
using Orvel.Resource;

/// <summary>Starts the resource system and gives it, and the update chain, their step in every frame.</summary>
public sealed class ResourceHost : SceneComponent
{
    private static ResourceHost? running;

    /// <summary>Starts the resource system unless it is running already. An ordinary start never does.</summary>
    public static void Ensure()
    {
        if (running is { IsDestroyed: false })
            return;

        ResourceInitMgr.Get().ResourceInitCheck(null);
        var host = new SceneObject(nameof(ResourceHost));
        host.KeepAcrossScenes();
        running = host.Add<ResourceHost>();
    }

    protected override void Wake() => Scenes.Loaded += _ => ResMgr.Get().OnLevelLoaded();

    protected override void Step()
    {
        ResMgr.Get().Update();
        EventMgr.Get().Update();
    }
}
