namespace Engine;

/// <summary>A way of drawing. The engine's own four are all that the painter tells apart.</summary>
public sealed class Shader : EngineObject
{
    private static readonly Dictionary<string, int> Slots = [];

    public static Shader Plain { get; } = new() { Name = "plain" };

    /// <summary>Without colour and a little darker: the disabled look.</summary>
    public static Shader Grey { get; } = new() { Name = "grey" };

    /// <summary>Adds its light to what lies beneath.</summary>
    public static Shader Additive { get; } = new() { Name = "additive" };

    /// <summary>Repeats vertically and is moved down by the float "_Y" times the float "_UnitsPerY".</summary>
    public static Shader Scrolling { get; } = new() { Name = "scrolling" };

    public static IReadOnlyList<Shader> All { get; } = [Plain, Grey, Additive, Scrolling];

    public static Shader? Find(string name) => All.FirstOrDefault(shader => shader.Name == name);

    /// <summary>The number that stands for a property's name in every material.</summary>
    public static int SlotOf(string name) => Slots.TryGetValue(name, out var id) ? id : Slots[name] = Slots.Count;
}
