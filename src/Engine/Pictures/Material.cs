namespace Engine;

/// <summary>A shader with values for its properties.</summary>
public sealed class Material : DataAsset, IChecksContent
{
    private readonly Dictionary<int, float> floats = [];
    private readonly Dictionary<int, Texture?> textures = [];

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

    public Material Copy()
    {
        var copy = new Material { Name = Name, Shader = Shader };
        foreach (var (property, value) in floats)
            copy.floats[property] = value;
        foreach (var (property, texture) in textures)
            copy.textures[property] = texture;
        return copy;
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
