namespace Orvel;

// Lookups by name and path. Depth-first order is an object, then each child's whole subtree in sibling order. Inactive
// objects are found too; a miss gives null.
public static partial class Util
{
    /// <summary>The first object of the subtree, <paramref name="obj"/> included, whose name equals or contains the text.</summary>
    public static SceneObject? GetObject(SceneObject? obj, string? name, bool bExactMatch = false) =>
        Search(obj, name, bExactMatch, int.MaxValue);

    /// <summary><paramref name="obj"/> itself if its name matches, else the first direct child whose name does.</summary>
    public static SceneObject? GetDirectChildObject(SceneObject? obj, string? name, bool bExactMatch) =>
        Search(obj, name, bExactMatch, 1);

    /// <summary>Follows a "/"-separated path whose segments may lie at any depth, or name the object reached so far.</summary>
    public static SceneObject? GetObjectExactMatch(SceneObject? obj, string? name) => Follow(obj, name, int.MaxValue);

    /// <summary>Follows a "/"-separated path whose segments name direct children, or the object reached so far.</summary>
    public static SceneObject? GetChildExactMatch(SceneObject? obj, string? name) => Follow(obj, name, 1);

    /// <summary>Follows a path of the form /Root/Child. What stands before the first "/" is ignored.</summary>
    public static SceneObject? GetRootObjectExactMath(string name, bool justRoot = false)
    {
        var parts = name.Split('/', 3);
        if (parts.Length < 2) return null;
        var root = Scenes.Roots.FirstOrDefault(root => !root.IsHidden && root.Name == parts[1]);
        return justRoot || parts.Length == 2 ? root : GetObjectExactMatch(root, parts[2]);
    }

    /// <summary>Every object of the subtree whose name contains the text; all of them without one.</summary>
    public static SceneObject[] GetObjects(SceneObject? obj, string? name) =>
        [.. Subtree(obj).Where(item => item.Name.Contains(name ?? ""))];

    /// <summary>The nearest proper ancestor of that name.</summary>
    public static SceneObject? Ascend(string ancestorName, SceneObject? child) =>
        Lineage(child).Skip(1).FirstOrDefault(ancestor => ancestor.Name == ancestorName);

    /// <summary>As /Root/Panel/Button.</summary>
    public static string GetObjectPath(SceneObject? obj) => obj.Exists() ? "/" + obj.Path : "";

    /// <summary>As Root\Panel\Button.</summary>
    public static string GetHierarchy(SceneObject? obj) => string.Join('\\', Lineage(obj).Reverse().Select(item => item.Name));

    public static T? FindComponent<T>(SceneObject? obj) where T : class => obj.OrNull()?.GetBelow<T>(evenInactive: true);

    public static T? FindComponentUpwards<T>(SceneObject? obj) where T : class => obj.OrNull()?.GetAbove<T>();

    public static T[] FindAllComponents<T>(SceneObject? obj) where T : class =>
        [.. obj.OrNull()?.GetAllBelow<T>(evenInactive: true) ?? []];

    /// <summary>The renderers' own material instances: those whose name contains the text, or all without one.</summary>
    public static Material[] GatherMaterials(SceneObject? obj, string? name) =>
    [
        .. FindAllComponents<Renderer>(obj)
            .SelectMany(renderer => renderer.OwnMaterials)
            .OfType<Material>()
            .Where(material => material.Name.Contains(name ?? "")),
    ];

    /// <summary>The object, then its ancestors up to the root.</summary>
    internal static IEnumerable<SceneObject> Lineage(SceneObject? obj)
    {
        for (; obj.Exists(); obj = obj.Parent) yield return obj;
    }

    private static IEnumerable<SceneObject> Subtree(SceneObject? obj) => obj.OrNull()?.Subtree() ?? [];

    private static SceneObject? Follow(SceneObject? obj, ReadOnlySpan<char> path, int levels)
    {
        foreach (var segment in path.Split('/')) obj = Search(obj, path[segment], exact: true, levels);
        return obj;
    }

    private static SceneObject? Search(SceneObject? obj, ReadOnlySpan<char> name, bool exact, int levels)
    {
        if (!obj.Exists() || name.IsEmpty) return null;
        if (exact ? name.SequenceEqual(obj.Name) : obj.Name.AsSpan().Contains(name, StringComparison.Ordinal)) return obj;
        for (var i = 0; levels > 0 && i < obj.Children.Count; i++)
        {
            if (Search(obj.Children[i], name, exact, levels - 1) is { } found) return found;
        }
        return null;
    }
}
