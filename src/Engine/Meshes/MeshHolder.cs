namespace Engine;

/// <summary>Gives its object a shape.</summary>
public sealed class MeshHolder : SceneComponent
{
    [Stored] public Mesh? Mesh { get; set; }
}
