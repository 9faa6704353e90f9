namespace Orvel;

/// <summary>One texture of one of a renderer's materials.</summary>
public class ShaderTextureNamePair
{
    [Stored] public int materialIndex;
    [Stored] public string propertyName = "";
    [Stored] public string textureName = "";
    [Stored] public string textureEditorPath = "";
}
