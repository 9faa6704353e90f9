namespace Orvel;

public enum ShaderPropertyType
{
    Color,
    Vector,
    Float,
    Range,
    TexEnv,
}

/// <summary>One property of a material that is built at run time.</summary>
public class MaterialConfig
{
    [Stored] public ShaderPropertyType type;
    [Stored] public int materialIndex;
    [Stored] public string propertyName = "";

    /// <summary>A texture's asset name.</summary>
    [Stored] public string stringValue = "";
    [Stored] public float floatValue;

    /// <summary>A vector, or a texture's offset (x, y) and scale (z, w).</summary>
    [Stored] public Vector4 vecValue;
    [Stored] public Color colorValue;
    [Stored] public string textureEditorPath = "";
}
