namespace Orvel;

/// <summary>A texture seen at another scale, through bilinear sampling.</summary>
public sealed class BitmapData
{
    public readonly int width;
    public readonly int height;

    private readonly Texture _text;
    private readonly float _invWidth;
    private readonly float _invHeight;

    public BitmapData(Texture texture, float scale)
    {
        _text = texture;
        width = (int)MathF.Round(texture.Width * scale);
        height = (int)MathF.Round(texture.Height * scale);
        _invWidth = 1f / width;
        _invHeight = 1f / height;
    }

    /// <summary>From the lower left corner. Beyond the edges the edge colours repeat.</summary>
    public Color getPixelColor(int x, int y) => _text.Sample(x * _invWidth, y * _invHeight);
}
