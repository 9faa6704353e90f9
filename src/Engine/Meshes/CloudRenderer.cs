namespace Engine;

/// <summary>The materials of a cloud of particles and of their trails.</summary>
public sealed class CloudRenderer : Renderer
{
    /// <summary>The first of the given materials.</summary>
    public Material? FirstMaterial
    {
        get => GivenMaterials.FirstOrDefault();
        set => GivenMaterials = [value, .. GivenMaterials.Skip(1)];
    }

    [Stored] public Material? RibbonMaterial { get; set; }

    [Stored] public int Order { get; set; }
}
