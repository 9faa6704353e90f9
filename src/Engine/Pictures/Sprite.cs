namespace Engine;

/// <summary>A picture, or a part of one, to be shown. One of its pixels is one unit.</summary>
/// <param name="region">In pixels from the lower left corner; none for the whole texture.</param>
public sealed class Sprite(Texture texture, Rect? region = null) : EngineObject
{
    public Texture Texture => texture;

    public Rect Region => region ?? new Rect(0, 0, texture.Width, texture.Height);

    public Vector2 Size => Region.Size;
}
