/*
 * Applies the immediate texture loading of its base to a SolidRenderer.
 */
namespace Orvel;

public class MeshRenderBundleConfig : ImmediateTextureBundleConfig<SolidRenderer>;
