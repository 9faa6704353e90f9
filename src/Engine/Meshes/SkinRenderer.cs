namespace Engine;

/// <summary>A shape that bends with bones, and its materials.</summary>
public sealed class SkinRenderer : Renderer
{
    [Stored] public Mesh? Mesh { get; set; }
}
