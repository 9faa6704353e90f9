/*
 * Applies the inherited texture binding to a RibbonRenderer, with its own missing-renderer
 * message.
 */
namespace Orvel;

public class TrailRenderBundleConfig : ImmediateTextureBundleConfig<RibbonRenderer>
{
    protected override string MissingRendererText => "There is no TrailRenderer of : ";
}
