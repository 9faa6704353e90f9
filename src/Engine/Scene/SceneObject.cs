using System.Diagnostics.CodeAnalysis;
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

    public T Add<T>() where T : SceneComponent, new() => (T)Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T wanted)
                return wanted;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that the object's asset promises.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The component on this object or on the nearest ancestor that has one.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this object or below it, parents first.</summary>
    public T? GetBelow<T>(bool evenInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (evenInactive || children[i].isActive)
                found = children[i].GetBelow<T>(evenInactive);
        }

        return found;
    }

    /// <summary>Every such component on this object and below it, parents first.</summary>
    public List<T> GetAllBelow<T>(bool evenInactive = false) where T : class
    {
        List<T> found = GetAll<T>();
        foreach (var child in children)
        {
            if (evenInactive || child.isActive)
                found.AddRange(child.GetAllBelow<T>(evenInactive));
        }

        return found;
    }

    /// <summary>
    /// Copies this tree into the scene, named with the suffix " (copy)". The copy takes every <see cref="StoredAttribute"/>
    /// member, with references into the tree pointing into the copy, and nothing else: no listeners, no sequences.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = CopyOutsideScene();
        copy.Name += " (copy)";
        copy.EnterScene(parent);
        return copy;
    }

    internal static SceneObject CreateTemplate(string name, SceneObject? parent)
    {
        var template = new SceneObject { Name = name, IsTemplate = true };
        if (parent is not null)
            template.Link(parent);
        return template;
    }

    internal SceneComponent Add(SceneComponent component)
    {
        component.Owner = this;
        components.Add(component);
        component.FollowOwner();
        return component;
    }

    internal void Remove(SceneComponent component) => components.Remove(component);

    internal SceneObject CopyOutsideScene()
    {
        Dictionary<EngineObject, EngineObject> twins = [];
        var copy = CopyShape(null, twins);
        foreach (var (original, twin) in twins)
        {
            if (original is SceneComponent)
                StoredMembers.Of(original.GetType()).Copy(original, twin, twins);
        }

        return copy;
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

    private SceneObject CopyShape(SceneObject? parent, Dictionary<EngineObject, EngineObject> twins)
    {
        var copy = new SceneObject { Name = Name, isActive = isActive, Layer = Layer };
        copy.TakePlacement(this);
        if (parent is not null)
            copy.Link(parent);
        twins[this] = copy;

        foreach (var component in components)
            twins[component] = copy.Add((SceneComponent)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        foreach (var child in children)
            child.CopyShape(copy, twins);
        return copy;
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
