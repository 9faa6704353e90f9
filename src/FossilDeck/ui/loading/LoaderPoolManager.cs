namespace Orvel.Manager;

/// <summary>Keeps closed screens and spent effects by name, with their loader ids, to be handed out again.</summary>
public sealed class LoaderPoolManager : Singleton<LoaderPoolManager>
{
    private const string CanvasPoolName = "CanvasPool";

    private readonly Dictionary<EntityType, SceneObject> entitySceneRootMapping = [];
    private readonly Dictionary<EntityType, SceneObject> _PoolTypeRootMap = [];
    private SceneObject? _root = NewRoot();
    private SceneObject _entityRoot = NewEntityRoot();
    private readonly Dictionary<string, List<SceneObject>> _pool = [];
    private readonly Dictionary<SceneObject, int> _loadIdMap = [];

    /// <summary>Pools an instance under that name and deactivates it.</summary>
    public void Push(string name, SceneObject transform, int loaderId, EntityType poolType)
    {
        PushUI(name, transform, loaderId, poolType);
        (transform.Name, transform.IsActive) = (name, false);
    }

    /// <summary>Pools a screen, which stays active and hides itself.</summary>
    public void PushUI(string name, SceneObject transform, int loaderId, EntityType poolType)
    {
        if (_loadIdMap.TryAdd(transform, loaderId))
            Waiting(name).Add(transform);
        transform.MoveUnder(GetPoolTypeParent(poolType), keepWorldPose: true);
    }

    /// <summary>The instance last pooled under that name, as it lies; or null, with the id -1.</summary>
    public SceneObject? Pop(string name, out int loaderId)
    {
        for (var waiting = Waiting(name); waiting.Count > 0;)
        {
            var instance = waiting[^1];
            waiting.RemoveAt(waiting.Count - 1);
            if (_loadIdMap.Remove(instance, out loaderId) && instance.Exists())
                return instance;
        }

        loaderId = -1;
        return null;
    }

    public SceneObject GetPoolTypeParent(EntityType poolType)
    {
        if (_PoolTypeRootMap.GetValueOrDefault(poolType).OrNull() is { } known)
            return known;
        if (poolType != EntityType.UI)
            return _PoolTypeRootMap[poolType] = new SceneObject(poolType.ToString(), _root = _root.OrNull() ?? NewRoot());

        var parent = Scenes.Find(CanvasPoolName) ?? new SceneObject(CanvasPoolName);
        var canvasRoot = UIManager.Get().CanvasRoot;
        parent.MoveUnder(canvasRoot.Parent, keepWorldPose: true);

        // With the canvas's size, pooled screens keep their layout instead of collapsing and being laid out again.
        (parent.Scale, parent.Size) = (Vector3.One, canvasRoot.Size);
        return _PoolTypeRootMap[poolType] = parent;
    }

    /// <summary>A holder for the entities of one kind that lasts as long as the scene.</summary>
    public SceneObject GetSceneRootType(EntityType type)
    {
        if (entitySceneRootMapping.GetValueOrDefault(type).OrNull() is { } known)
            return known;

        _entityRoot = _entityRoot.OrNull() ?? NewEntityRoot();
        return entitySceneRootMapping[type] = new SceneObject(type.ToString(), _entityRoot);
    }

    /// <summary>Releases the loader ids of the instances pooled under a name.</summary>
    public void Clear(string name)
    {
        while (Pop(name, out var loaderId) is not null)
            BundleLoadManager.Get().ReleaseLoader(loaderId);
    }

    public void Clear()
    {
        foreach (var name in _pool.Keys)
            Clear(name);
        _pool.Clear();
        _PoolTypeRootMap.Clear();
        _root = null;
    }

    private static SceneObject NewRoot()
    {
        var root = new SceneObject("PoolManager") { PlaceInParent = 0 };
        root.KeepAcrossScenes();
        return root;
    }

    private static SceneObject NewEntityRoot() => new("EnityContainer") { PlaceInParent = 0 };

    private List<SceneObject> Waiting(string name) => _pool.TryGetValue(name, out var waiting) ? waiting : _pool[name] = [];
}
