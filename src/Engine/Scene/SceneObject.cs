using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A named node of the scene: a rectangle placed in its parent, with children and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<SceneComponent> components = [];
    private bool isActive = true;

    /// <summary>Makes an empty object under a parent, or at the root of the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        EnterScene(parent);
    }

    private SceneObject()
    {
    }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<SceneComponent> Components => components;

    /// <summary>This object's own switch. See <see cref="IsLive"/> for its effect together with its ancestors'.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;

            isActive = value;
            RefreshLiveness();
        }
    }

    /// <summary>In the scene and active, as are all its ancestors. Only then do its components run.</summary>
    public bool IsLive { get; private set; }

    /// <summary>From 0 to 31. A camera shows the layers of its mask.</summary>
    public int Layer { get; set; }

    /// <summary>The engine's own objects and the like: never found by name.</summary>
    public bool IsHidden { get; set; }

    /// <summary>Later siblings are drawn over earlier ones. Out-of-range values mean first or last.</summary>
    public int PlaceInParent
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsKept { get; private set; }

    /// <summary>Part of an asset: outside the scene, never woken, there to be copied.</summary>
    internal bool IsTemplate { get; private set; }

    // Drawing walks these every frame, where going through the interfaces above would show.
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<SceneComponent> ComponentSpan => CollectionsMarshal.AsSpan(components);

    private List<SceneObject> Siblings => Parent?.children ?? Scenes.RootList;

    public void MoveToFirst() => PlaceInParent = 0;

    public void MoveToLast() => PlaceInParent = int.MaxValue;

    /// <summary>Lets the whole tree that this object belongs to survive scene loads.</summary>
    public void KeepAcrossScenes() => Root.IsKept = true;

    /// <summary>Becomes the last child of a parent, or a root of the scene.</summary>
    /// <param name="keepWorldPose">Stay where it appears; otherwise its offset, rotation and scale are kept.</param>
    public void MoveUnder(SceneObject? parent, bool keepWorldPose)
    {
        if (parent == Parent)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, turn, scale) = (WorldPosition, WorldTurn, WorldScale);
        Siblings.Remove(this);
        IsKept = false;
        Link(parent);
        if (keepWorldPose)
            RestoreWorldPose(position, turn, scale);

        var wasLive = IsLive;
        RefreshLiveness();
        if (wasLive && IsLive)
            AnnounceNewAncestors();
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows a path of direct children, separated by "/".</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>This object and everything below it, each parent before its children.</summary>
    public IEnumerable<SceneObject> Subtree()
    {
        var waiting = new Stack<SceneObject>([this]);
        while (waiting.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                waiting.Push(next.children[i]);
        }
    }

    internal void EnterScene(SceneObject? parent)
    {
        Link(parent);
        RefreshLiveness();
    }

    /// <summary>Brings several trees in together, so that a component that wakes in one can already find the others.</summary>
    internal static void EnterScene(List<SceneObject> roots)
    {
        List<SceneComponent> changed = [];
        foreach (var root in roots)
        {
            root.Link(null);
            root.MarkLiveness(changed);
        }

        changed.ForEach(component => component.FollowOwner());
    }

    private protected override void TearDown()
    {
        RefreshLiveness();
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        Siblings.Remove(this);
        Parent = null;
    }

    private void Link(SceneObject? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        RefreshSize();
    }

    private void RefreshLiveness()
    {
        // All flags change before any component hears of it, so that each sees a finished tree.
        var changed = ScratchLists<SceneComponent>.Rent();
        MarkLiveness(changed);
        foreach (var component in changed)
            component.FollowOwner();
        ScratchLists<SceneComponent>.Return(changed);
    }

    private void MarkLiveness(List<SceneComponent> changed)
    {
        var isLive = isActive && !IsDestroyed && !IsTemplate && (Parent?.IsLive ?? true);
        if (isLive == IsLive)
            return;

        IsLive = isLive;
        changed.AddRange(components);
        foreach (var child in children)
            child.MarkLiveness(changed);
    }

    private void AnnounceNewAncestors()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Notify(LifeEvent.AncestorsChanged);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsLive)
                children[i].AnnounceNewAncestors();
        }
    }
}
