namespace Engine;

/// <summary>A component that wears materials.</summary>
public abstract class Renderer : SceneComponent
{
    private Material?[]? own;

    /// <summary>The materials as given, which other renderers may wear too.</summary>
    [Stored("materials")]
    public Material?[] GivenMaterials { get; set; } = [];

    /// <summary>This renderer's own copies, made at the first call, which can be changed without changing any other.</summary>
    public Material?[] OwnMaterials
    {
        get
        {
            if (own != GivenMaterials)
                own = GivenMaterials = Array.ConvertAll(GivenMaterials, material => material?.Copy());
            return own;
        }
    }
}
