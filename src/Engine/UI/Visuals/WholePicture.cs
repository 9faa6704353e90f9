namespace Engine;

/// <summary>Shows a whole texture, stretched over the rectangle.</summary>
public class WholePicture : Visual
{
    [Stored] public Texture? Texture { get; set; }

    internal override Sprite? ShownSprite => Texture.OrNull()?.AsSprite;

    internal override void Draw(Painter painter)
    {
        if (ShownSprite is { } sprite)
            painter.Draw(sprite.Texture, sprite.Region, Owner.Rect);
    }
}
