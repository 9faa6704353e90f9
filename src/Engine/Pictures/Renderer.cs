namespace Engine;

/// <summary>A component that wears materials.</summary>
public abstract class Renderer : SceneComponent
{
    private Material?[]? own;

    /// <summary>The materials as given, which other renderers may wear too.</summary>
    [Stored("materials")]
    public Material?[] SharedMaterials { get; set; } = [];

    /// <summary>This renderer's own copies, made at the first call, which can be changed without changing any other.</summary>
    public Material?[] Materials
    {
        get
        {
            if (own != SharedMaterials)
                own = SharedMaterials = Array.ConvertAll(SharedMaterials, material => material?.Copy());
            return own;
        }
    }
}
