using System.Diagnostics.CodeAnalysis;

namespace Orvel;

// Re-parenting, and setters that reach a whole subtree.
public static partial class Util
{
    /// <summary>Parents the object, then resets its local position, rotation and scale.</summary>
    public static void SetParent(SceneObject obj, SceneObject? parent)
    {
        obj.MoveUnder(parent.OrNull(), keepWorldPose: false);
        TransformZero(obj);
    }

    public static void TransformZero(SceneObject obj)
    {
        obj.Position = Vector3.Zero;
        obj.Rotation = Vector3.Zero;
        obj.Scale = Vector3.One;
    }

    /// <summary>As <see cref="SetParent"/>, but a missing object is logged and nothing changes.</summary>
    public static void AddChild(SceneObject? parent, SceneObject? newChild, Vector3 childLocalPos = default)
    {
        if (!BothExist(parent, newChild)) return;
        SetParent(newChild, parent);
        newChild.Position = childLocalPos;
    }

    public static void AddChildWorldPosition(SceneObject? parent, SceneObject? newChild)
    {
        if (BothExist(parent, newChild)) newChild.MoveUnder(parent, keepWorldPose: true);
    }

    /// <summary>As <see cref="SetParent"/>; the child's subtree also takes the parent's layer.</summary>
    public static void SetChildIdentity(SceneObject? parent, SceneObject? child)
    {
        if (!child.Exists()) return;
        SetParent(child, parent);
        if (parent.Exists()) SetLayerRecursive(child, parent.Layer);
    }

    public static SceneObject CreateChild(SceneObject? parent, SceneObject childTemplate)
    {
        var copy = childTemplate.Copy();
        SetChildIdentity(parent, copy);
        return copy;
    }

    /// <summary>Parents the child, which keeps its local position, rotation and scale.</summary>
    public static void Parent(SceneObject? parent, SceneObject? child)
    {
        if (!parent.Exists() || !child.Exists()) return;

        // The engine keeps the offset from the anchors, which is another position under a parent of another size.
        var position = child.Position;
        child.MoveUnder(parent, keepWorldPose: false);
        child.Position = position;
    }

    public static void Parent(SceneObject? parent, string name, SceneObject? child) =>
        Parent(GetObjectExactMatch(parent, name), child);

    public static void SetActiveRecursive(SceneObject? obj, bool active)
    {
        foreach (var item in Subtree(obj)) item.IsActive = active;
    }

    /// <summary>Starts at the first object of exactly that name.</summary>
    public static void SetActiveRecursive(SceneObject? obj, string name, bool active) =>
        SetActiveRecursive(GetObject(obj, name, true), active);

    public static void SetLayerRecursive(SceneObject? obj, int layer)
    {
        foreach (var item in Subtree(obj)) item.Layer = layer;
    }

    /// <summary>Starts at the first object whose name contains the text.</summary>
    public static void SetLayerRecursive(SceneObject? obj, string name, int layer) =>
        SetLayerRecursive(GetObject(obj, name), layer);

    /// <summary>Leaves the subtree alone when its root already has the layer.</summary>
    public static void SetLayerRecursiveCheckRoot(SceneObject? root, int layer)
    {
        if (root?.Layer != layer) SetLayerRecursive(root, layer);
    }

    /// <summary>The layer tested is that of <paramref name="obj"/>, not that of the object found.</summary>
    public static void SetLayerRecursiveCheckRoot(SceneObject? obj, string name, int layer)
    {
        if (obj?.Layer != layer) SetLayerRecursive(obj, name, layer);
    }

    public static void RemoveComponents<T>(SceneObject? target) where T : SceneComponent =>
        target.OrNull()?.GetAll<T>().ForEach(component => component.Destroy());

    private static bool BothExist([NotNullWhen(true)] SceneObject? parent, [NotNullWhen(true)] SceneObject? child)
    {
        if (parent.Exists() && child.Exists()) return true;
        HDebug.LogError($"The object is null: parent:{parent.OrNull()}child:{child.OrNull()}");
        return false;
    }
}
