using Orvel.Resource;

namespace Orvel;

/// <summary>One load of one asset, from the request until its release.</summary>
public class BaseLoader
{
    protected bool _isUnloadOnSwitchScene;
    protected long _entityId;

    public string name = "";
    public int loaderId;
    public Action<BaseLoaderCallbackParam>? LoadFinishCallback;

    /// <summary>The instance produced: a copy or, for a texture or mesh, the asset itself.</summary>
    public EngineObject? oo { get; set; }

    /// <summary>The resource system's handle, when the asset came from a bundle.</summary>
    public AssetRef? Asset { get; protected set; }

    public virtual void Release()
    {
        LoadFinishCallback = null;
        DestroyIfCopy(oo);
        oo = null;
        Asset?.Release(_isUnloadOnSwitchScene);
        Asset = null;
    }

    public virtual void LoadAsync(long entityId, string name, bool isUnloadOnSwitchScene, params EngineObject[] objs) =>
        Remember(entityId, name, isUnloadOnSwitchScene);

    public virtual EngineObject? Load(long entityId, string name, bool isUnloadOnSwitchScene, params EngineObject[] objs)
    {
        Remember(entityId, name, isUnloadOnSwitchScene);
        return null;
    }

    public virtual BaseLoaderCallbackParam CreateCallbackParam() => new(_entityId, loaderId, oo.OrNull(), name);

    /// <summary>Hands the result to whoever waits for it. A load that nobody waits for is undone.</summary>
    public virtual void LoadFinish()
    {
        if (LoadFinishCallback is null)
            Release();
        else
            LoadFinishCallback(CreateCallbackParam());
    }

    /// <summary>
    /// Objects and materials are copied, under their source's name. Nothing can change any other asset, so it is shared.
    /// </summary>
    internal static EngineObject InstanceOf(EngineObject asset)
    {
        EngineObject instance = asset switch
        {
            SceneObject template => template.Copy(),
            Material material => material.Copy(),
            _ => asset,
        };
        instance.Name = asset.Name;
        return instance;
    }

    internal static void DestroyIfCopy(EngineObject? instance)
    {
        if (instance is SceneObject or Material)
            instance.Destroy();
    }

    private void Remember(long entityId, string name, bool isUnloadOnSwitchScene)
    {
        _entityId = entityId;
        this.name = name;
        _isUnloadOnSwitchScene = isUnloadOnSwitchScene;
    }
}
