namespace Engine;

/// <summary>The running scene: its root objects, searches through them, and the change to another scene.</summary>
public static class Scenes
{
    public const string Folder = "Scenes/";

    private static readonly Dictionary<string, ScenePlan> Offered = [];
    private static readonly List<PendingScene> Pending = [];

    /// <summary>Raised with the scene's name once its objects have woken.</summary>
    public static event Action<string>? Loaded;

    public static string CurrentName { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Every live object, each parent before its children.</summary>
    public static IEnumerable<SceneObject> LiveObjects() => RootList.SelectMany(root => root.Subtree()).Where(item => item.IsLive);

    /// <summary>The first live object of that name. Roots are tried before anything below them.</summary>
    public static SceneObject? Find(string name)
    {
        bool Matches(SceneObject item) => item.IsLive && !item.IsHidden && item.Name == name;
        return RootList.Find(Matches) ?? LiveObjects().FirstOrDefault(Matches);
    }

    /// <summary>An object that the scene's asset promises.</summary>
    public static SceneObject Require(string name) =>
        Find(name) ?? throw new ContentException(Folder + CurrentName, $"there is no live object \"{name}\".");

    /// <summary>The first such component on a live object. Roots are tried before anything below them.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var root in RootList)
        {
            if (root.IsLive && root.Get<T>() is { } found)
                return found;
        }

        foreach (var root in RootList)
        {
            if (root.IsLive && root.GetBelow<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Replaces the scene at the end of the frame. Objects kept across scenes stay.</summary>
    public static PendingScene Load(string name)
    {
        var load = new PendingScene(name);
        Pending.Add(load);
        return load;
    }

    /// <summary>Lets <see cref="Load"/> find a scene that is not built in, ahead of a built-in one of that name.</summary>
    public static void Offer(string name, ScenePlan scene) => Offered[name] = scene;

    internal static void ApplyPending()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var load = Pending[i];
            if (load.IsHeldBack)
                continue;

            Pending.RemoveAt(i--);
            Replace(load.Name);
            load.IsDone = true;
        }
    }

    internal static void Clear()
    {
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();
        Pending.Clear();
        Offered.Clear();
        (Loaded, CurrentName) = (null, "");
    }

    private static void Replace(string name)
    {
        if ((Offered.GetValueOrDefault(name).OrNull() ?? Assets.Load<ScenePlan>(Folder + name)) is not { } scene)
        {
            Log.Error($"There is no scene named \"{name}\".");
            return;
        }

        foreach (var root in RootList.FindAll(root => !root.IsKept))
            root.DestroyNow();
        CurrentName = name;
        scene.EnterScene();
        Guarded.Raise(Loaded, name);
    }
}
