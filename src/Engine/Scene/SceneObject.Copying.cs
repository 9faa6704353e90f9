namespace Engine;

public sealed partial class SceneObject
{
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
}
