using System.Globalization;

namespace Playtest;

/// <summary>Looking at the scene.</summary>
public static class Sight
{
    /// <summary>
    /// The object at a path. Each name is a child's or, failing that, that of the first object further down; "#2" is the
    /// third active child.
    /// </summary>
    public static SceneObject At(this SceneObject start, string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries).Aggregate(start, (item, name) => Step(item, name)
            ?? throw new PlaytestException(
                $"{item.Path} has no \"{name}\", only: {string.Join(", ", item.Children.Select(child => child.Name))}."));

    /// <summary>The text of the label on an object, or of the first active one below it.</summary>
    public static string Read(this SceneObject item) =>
        item.IsLive && item.GetBelow<Label>() is { } label
            ? label.Text
            : throw new PlaytestException($"{item.Path} shows no text.");

    private static SceneObject? Step(SceneObject item, string name) => name.StartsWith('#')
        ? item.Children.Where(child => child.IsActive).ElementAtOrDefault(int.Parse(name[1..], CultureInfo.InvariantCulture))
        : item.Find(name) ?? item.Subtree().Skip(1).Where(below => below.Name == name).MaxBy(below => below.IsLive);
}
