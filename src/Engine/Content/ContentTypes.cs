using System.Reflection;

namespace Engine;

/// <summary>
/// The only classes that an asset file can have built: the components and value assets of the engine and the game.
/// </summary>
internal static class ContentTypes
{
    private static readonly Dictionary<string, Type> ByName = [];

    public static void Register(IEnumerable<Assembly> gameCode)
    {
        ByName.Clear();
        foreach (var type in gameCode.Prepend(typeof(ContentTypes).Assembly).SelectMany(code => code.GetTypes()))
        {
            if (!type.IsAbstract && !type.IsGenericType
                && (type.IsSubclassOf(typeof(SceneComponent)) || type.IsSubclassOf(typeof(ValueAsset))))
                ByName.TryAdd(type.Name, type);
        }
    }

    /// <summary>Makes an instance, or returns null when no registered <typeparamref name="T"/> has that name.</summary>
    public static T? Create<T>(string name) where T : EngineObject =>
        ByName.TryGetValue(name, out var type) && type.IsSubclassOf(typeof(T))
            ? (T?)Activator.CreateInstance(type, nonPublic: true)
            : null;
}
