using System.Diagnostics.CodeAnalysis;

namespace Engine;

public sealed partial class SceneObject
{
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

    internal SceneComponent Add(SceneComponent component)
    {
        component.Owner = this;
        components.Add(component);
        component.FollowOwner();
        return component;
    }

    internal void Remove(SceneComponent component) => components.Remove(component);
}
