namespace Engine;

/// <summary>The materials of the rigid shape in its object's <see cref="MeshHolder"/>.</summary>
public sealed class SolidRenderer : Renderer;
