using Orvel;
using Orvel.Manager;

/// <summary>Spawns short-lived effects, which go back into the pool when they are spent.</summary>
public sealed class FxManager : Singleton<FxManager>
{
    private readonly string fxResourcePath = "Fx/";

    /// <summary>The parent of live effects.</summary>
    public SceneObject fxRoot = null!;

    /// <summary>Every effect that has not been released, live or pooled, by loader id.</summary>
    private readonly Map<int, FxBase> fxMap = new();

    public void Start() => fxRoot = Scenes.Require("FxRoot");

    public FxBase SpawnFx(SceneObject template, object[] param) =>
        Spawn(Reuse(template.Name) ?? Adopt((SceneObject)BaseLoader.InstanceOf(template), BundleLoadManager.index++), param);

    /// <summary>Spawns the effect of that name in the effects' folder.</summary>
    public FxBase SpawnFx(string name, object[] param) => Spawn(Reuse(name) ?? Load(fxResourcePath + name), param);

    /// <summary>Pools or releases an effect. One that is not known yet is always pooled.</summary>
    public void RemoveFx(FxBase fxBase, bool isDespawnToPool, EntityType entityType)
    {
        if (!isDespawnToPool && fxMap.Remove(fxBase.loaderId))
        {
            BundleLoadManager.Get().ReleaseInstance(fxBase.Owner, fxBase.loaderId);
            return;
        }

        fxMap[fxBase.loaderId] = fxBase;
        LoaderPoolManager.Get().Push(fxBase.Name, fxBase.Owner, fxBase.loaderId, entityType);
    }

    /// <summary>Pools every effect. Those in the pool already stay as they are.</summary>
    public void Push()
    {
        foreach (var (loaderId, fx) in fxMap.Where(entry => entry.Value.Exists()))
            LoaderPoolManager.Get().Push(fx.Name, fx.Owner, loaderId, EntityType.Fx);
    }

    public void Clear()
    {
        foreach (var (loaderId, fx) in fxMap)
            BundleLoadManager.Get().ReleaseInstance(fx.Owner, loaderId);
        fxMap.Clear();
    }

    private static FxBase Spawn(FxBase fx, object[] param)
    {
        fx.OnSpawn(param);
        fx.Owner.IsActive = true;
        return fx;
    }

    private FxBase? Reuse(string name)
    {
        while (LoaderPoolManager.Get().Pop(name, out var loaderId) is not null)
        {
            if (fxMap.TryGetValue(loaderId, out var fx))
                return fx;
        }

        return null;
    }

    private FxBase Load(string path)
    {
        var (loaderId, loaded) = BundleLoadManager.Get().Load(path, true);
        return Adopt(loaded as SceneObject ?? throw new ContentException(path, "there is no effect of this name."), loaderId);
    }

    private FxBase Adopt(SceneObject instance, int loaderId)
    {
        var fx = instance.Require<FxBase>();
        return fxMap[fx.loaderId = loaderId] = fx;
    }
}
