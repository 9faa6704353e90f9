using Orvel.Resource;

namespace TarnAge;

/// <summary>Fetches the sprite of a <see cref="Picture"/> from an atlas. The picture is hidden until it arrives.</summary>
public class ImageBundleConfig : IBaseBundleConfig
{
    [Stored] public bool isPopView;
    [Stored] public string imageName = "";
    [Stored] public FillDirection fillMethod;
    [Stored] public PictureKind imageType;

    /// <summary>0 for the left or the bottom, 1 for the right or the top.</summary>
    [Stored] public int fillOrigin;
    [Stored] public float fillAmout;

    private Color _originalColor;
    private bool oldImageEnableState;
    private bool isWaiting;

    public enum FillDirection
    {
        Horizontal,
        Vertical,
    }

    public enum PictureKind
    {
        Whole,
        Sliced,
        Filled,
    }

    /// <summary>The kind of atlas that all of these bindings take their sprites from.</summary>
    public static string BFImageType { get; set; } = "style_1";

    private Picture Image => Owner.Require<Picture>();

    public override void InitData()
    {
        if (Image is not { Sprite: { } sprite } image)
            return;

        imageName = sprite.Name;
        imageType = image.Fill < 1 ? PictureKind.Filled : image.Slice != Vector4.Zero ? PictureKind.Sliced : PictureKind.Whole;
        fillMethod = image.FillsUpwards ? FillDirection.Vertical : FillDirection.Horizontal;
        (fillOrigin, fillAmout) = (image.FillsBackwards ? 1 : 0, image.Fill);
        image.Sprite = null;
    }

    public override IEnumerator<Wait> ChangeHolderAsset()
    {
        isWaiting = !string.IsNullOrEmpty(imageName);
        Image.Color = isWaiting ? Image.Color with { A = 0 } : _originalColor;
        if (isWaiting)
            Run(_resMgr.GetAtlasAsync(imageName, BFImageType, new AtlasLoadListener(this, nameof(OnAssetLoaded)), false));
        yield break;
    }

    public void OnAssetLoaded(string name, EngineObject? spriteAsset, int error)
    {
        var image = Image;
        isWaiting = false;
        image.IsEnabled = oldImageEnableState;
        image.Color = _originalColor;
        image.Sprite = spriteAsset as Sprite;
        image.FillsUpwards = fillMethod == FillDirection.Vertical;
        image.FillsBackwards = fillOrigin == 1;
        image.Fill = imageType == PictureKind.Filled ? fillAmout : 1;
        if (imageType == PictureKind.Whole)
            image.Slice = Vector4.Zero;
    }

    protected override void Enable()
    {
        // During a load the picture is hidden and transparent, which is not the look to come back to.
        if (!isWaiting)
            (oldImageEnableState, _originalColor) = (Image.IsEnabled, Image.Color);
        Image.IsEnabled = false;
        Run(ChangeHolderAsset());
    }
}
