namespace Engine;

/// <summary>The materials of a cloud of particles and of their trails.</summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>The first of the shared materials.</summary>
    public Material? MainMaterial
    {
        get => SharedMaterials.FirstOrDefault();
        set => SharedMaterials = [value, .. SharedMaterials.Skip(1)];
    }

    [Stored] public Material? TrailMaterial { get; set; }

    [Stored] public int SortingOrder { get; set; }
}
