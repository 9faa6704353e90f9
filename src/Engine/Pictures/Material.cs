namespace Engine;

/// <summary>A shader with values for its properties.</summary>
public sealed class Material : DataAsset, IChecksContent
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

    public float GetFloat(int property) => floats.GetValueOrDefault(property);

    public float GetFloat(string property) => GetFloat(Shader.PropertyId(property));

    public void SetFloat(int property, float value) => floats[property] = value;

    public void SetFloat(string property, float value) => SetFloat(Shader.PropertyId(property), value);

    public Texture? GetTexture(int property) => textures.GetValueOrDefault(property).OrNull();

    public Texture? GetTexture(string property) => GetTexture(Shader.PropertyId(property));

    public void SetTexture(int property, Texture? texture) => textures[property] = texture;

    public void SetTexture(string property, Texture? texture) => SetTexture(Shader.PropertyId(property), texture);

    public Vector4 GetVector(int property) => vectors.GetValueOrDefault(property);

    public void SetVector(int property, Vector4 value) => vectors[property] = value;

    public Color GetColor(int property) => colors.GetValueOrDefault(property, Color.White);

    public void SetColor(int property, Color value) => colors[property] = value;

    /// <summary>How the texture of that property is shifted and repeated.</summary>
    public (Vector2 Offset, Vector2 Scale) GetTiling(int property) =>
        tilings.GetValueOrDefault(property, (Vector2.Zero, Vector2.One));

    public void SetTiling(int property, Vector2 offset, Vector2 scale) => tilings[property] = (offset, scale);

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
            if (property.Texture is null)
                SetFloat(property.Name, property.Value);
            else
                SetTexture(property.Name, property.Texture);
        }
    }

    private sealed class Property
    {
        [Stored] public string Name { get; set; } = "";

        [Stored] public float Value { get; set; }

        [Stored] public Texture? Texture { get; set; }
    }
}
