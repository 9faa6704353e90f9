/// <summary>Finds what an asset promises. A missing child is broken content.</summary>
public static class PromisedChildren
{
    /// <summary>Direct children are preferred to deeper ones of the same name.</summary>
    public static SceneObject Child(this SceneObject holder, string path) =>
        holder.Find(path) ?? BaseView.GetChild(path, holder, false)
        ?? throw new ContentException(holder.Path, $"there is no child \"{path}\".");

    public static T Child<T>(this SceneObject holder, string path) where T : class => holder.Child(path).Require<T>();
}
