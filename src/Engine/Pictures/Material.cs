/*
 * Holds a shader and the values that go with it, one dictionary for each kind of value, keyed by
 * the slot numbers that Shader.SlotOf gives to names. Check fills them from the stored shader name
 * and property list; Put and Tile change them afterwards. Renderer.OwnMaterials calls Copy, so
 * that a change stays with one renderer.
 */
namespace Engine;

/// <summary>A shader with values for its properties.</summary>
public sealed class Material : ValueAsset, IChecksContent
{
    private readonly Dictionary<int, float> floats = [];
    private readonly Dictionary<int, Texture?> textures = [];
    private readonly Dictionary<int, Vector4> vectors = [];
    private readonly Dictionary<int, Color> colors = [];
    private readonly Dictionary<int, (Vector2 Offset, Vector2 Scale)> tilings = [];

    public Shader Shader { get; set; } = Shader.Plain;

    [Stored("shader")]
    private string ShaderName { get; set; } = Shader.Plain.Name;

    [Stored]
    private List<Property> Properties { get; set; } = [];

    public float NumberOf(int property) => floats.GetValueOrDefault(property);

    /// <summary>
    /// Slots are shared by all materials, so a caller can look one up once and use the int
    /// overloads. Even a read gives an unknown name the next free number.
    /// </summary>
    public float NumberOf(string property) => NumberOf(Shader.SlotOf(property));

    public void Put(int property, float value) => floats[property] = value;

    public void Put(string property, float value) => Put(Shader.SlotOf(property), value);

    public Texture? TextureOf(int property) => textures.GetValueOrDefault(property).OrNull();

    public Texture? TextureOf(string property) => TextureOf(Shader.SlotOf(property));

    public void Put(int property, Texture? texture) => textures[property] = texture;

    public void Put(string property, Texture? texture) => Put(Shader.SlotOf(property), texture);

    public Vector4 VectorOf(int property) => vectors.GetValueOrDefault(property);

    public void Put(int property, Vector4 value) => vectors[property] = value;

    /// <summary>
    /// A colour that was never put reads as white, whereas a missing number or vector reads as
    /// zero.
    /// </summary>
    public Color ColorOf(int property) => colors.GetValueOrDefault(property, Color.White);

    public void Put(int property, Color value) => colors[property] = value;

    /// <summary>How the texture of that property is shifted and repeated.</summary>
    public (Vector2 Offset, Vector2 Scale) TilingOf(int property) =>
        tilings.GetValueOrDefault(property, (Vector2.Zero, Vector2.One));

    public void Tile(int property, Vector2 offset, Vector2 scale) => tilings[property] = (offset, scale);

    /// <summary>
    /// The dictionaries are new but the textures in them are shared: a later Put touches one
    /// material, while painting a texture shows in both.
    /// </summary>
    public Material Copy()
    {
        var copy = new Material { Name = Name, Shader = Shader };
        CopyValues(floats, copy.floats);
        CopyValues(textures, copy.textures);
        CopyValues(vectors, copy.vectors);
        CopyValues(colors, copy.colors);
        CopyValues(tilings, copy.tilings);
        return copy;

        static void CopyValues<T>(Dictionary<int, T> from, Dictionary<int, T> to)
        {
            foreach (var (property, value) in from)
                to[property] = value;
        }
    }

    void IChecksContent.Check(SceneObject? owner)
    {
        Shader = Shader.Find(ShaderName) ?? throw new FormatException($"there is no shader \"{ShaderName}\".");
        foreach (var property in Properties)
        {
            // A texture wins and Value is then ignored; without one, Value is stored even when it
            // is 0. Of two such numbers under one name, the later stays.
            if (property.Texture is null)
                Put(property.Name, property.Value);
            else
                Put(property.Name, property.Texture);
        }
    }

    private sealed class Property
    {
        [Stored] public string Name { get; set; } = "";

        [Stored] public float Value { get; set; }

        [Stored] public Texture? Texture { get; set; }
    }
}
