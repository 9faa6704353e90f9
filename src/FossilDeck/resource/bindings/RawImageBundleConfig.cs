using Orvel;
using Orvel.Resource;

namespace TarnAge;

/// <summary>Fetches the texture of a <see cref="WholePicture"/>, which is transparent until it arrives.</summary>
public class RawImageBundleConfig : IBaseBundleConfig
{
    /// <summary>Stands for a picture that is there to be transparent.</summary>
    private const string Invisible = "basebar_bg_rawimage";

    [Stored] public string texture = "";
    [Stored] public bool isPopView;

    private Color _originalColor;

    private WholePicture RawImage => Owner.Require<WholePicture>();

    public override void InitData() { }

    /// <summary>There is nothing to give back: the texture stays loaded for the next object that names it.</summary>
    public virtual void Release() { }

    public override IEnumerator<Wait> ChangeHolderAsset()
    {
        Log.Error("--------------------------texture : " + texture);
        RawImage.IsEnabled = true;
        RawImage.Color = RawImage.Color with { A = 0 };
        if (string.IsNullOrEmpty(texture))
            RawImage.Color = _originalColor;
        else if (texture != Invisible)
            RequestAsset(texture);
        yield break;
    }

    /// <summary>After a failure the picture has its colour back and no texture, so the next enabling asks again.</summary>
    public void OnAssetLoaded(string name, AssetRef? asset, int error)
    {
        RawImage.Texture = asset?.Asset as Texture;
        RawImage.Color = _originalColor;
    }

    protected override void Wake() => _originalColor = RawImage.Color;

    protected override void Enable()
    {
        if (RawImage.Texture.Exists())
            return;

        if (RawImage.Material is { } material)
            material.Shader = ShaderCache.GetShader(material.Shader.Name) ?? material.Shader;
        if (!string.IsNullOrEmpty(texture))
            Run(ChangeHolderAsset());
    }
}
