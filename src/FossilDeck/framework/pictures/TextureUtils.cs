namespace Orvel;

/// <summary>
/// Reads render targets back and encodes pictures. The engine makes a texture's coarser levels whenever it is drawn small, so
/// every texture has mipmaps, whatever the callers here ask for.
/// </summary>
public static class TextureUtils
{
    /// <summary>A texture of one pixel. Like every texture, it survives scene loads.</summary>
    public static Texture GetFader(Color color)
    {
        var texture = new Texture(1, 1);
        texture.Paint(0, 0, color);
        texture.Apply();
        return texture;
    }

    public static Texture FromRenderTexture(RenderTarget rt, bool mipMaps, bool readable) =>
        FromRenderTexture(rt, new Texture(rt.Width, rt.Height), mipMaps, readable);

    public static Texture FromRenderTexture(RenderTarget rt, Texture texture, bool mipMaps, bool readable)
    {
        rt.ReadInto(texture);
        texture.Apply(keepPixels: readable);
        return texture;
    }

    public static byte[] ToPNG(Texture texture) => texture.EncodePng();

    public static byte[] ToPNG(RenderTarget rt) => Encode(rt, ToPNG);

    public static byte[] ToJPG(Texture texture, float quality) => new JPGEncoder(texture, quality).GetBytes()!;

    public static byte[] ToJPG(RenderTarget rt, float quality) => Encode(rt, texture => ToJPG(texture, quality));

    private static byte[] Encode(RenderTarget rt, Func<Texture, byte[]> encode)
    {
        var texture = FromRenderTexture(rt, mipMaps: false, readable: true);
        try
        {
            return encode(texture);
        }
        finally
        {
            texture.DestroyNow();
        }
    }
}
