/// <summary>Finds what a piece promises, for the classes that work a piece without being a screen.</summary>
public static class PromisedChildren
{
    public static SceneObject Child(this SceneObject holder, string path) =>
        holder.Find(path) ?? throw new ContentException(holder.Path, $"there is no child \"{path}\".");

    public static T Child<T>(this SceneObject holder, string path) where T : class => holder.Child(path).Require<T>();
}
