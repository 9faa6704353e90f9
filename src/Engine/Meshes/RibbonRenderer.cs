namespace Engine;

/// <summary>The materials of a trail that its object leaves behind.</summary>
public sealed class RibbonRenderer : Renderer;
