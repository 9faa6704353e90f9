/*
 * Runs the part of texture binding that does not depend on how a texture is fetched. Begin finds
 * the renderer, then runs ChangeHolderAsset, which calls LoadTextures; that passes the non-empty
 * texture names to the derived LoadTexture. The derived class fetches the texture and hands it to
 * Apply, which writes it to the materials of Target. InitData has to run before Apply, since
 * Target is null until then.
 */
namespace Orvel;

/// <summary>Base of the bindings that fill in the textures of a renderer's materials.</summary>
public abstract class TexturePairBundleConfig<TRenderer> : IBaseBundleConfig where TRenderer : Renderer
{
    [Stored] public List<ShaderTextureNamePair> _texPairList = [];

    /// <summary>Whether the renderer is enabled once a texture is in place.</summary>
    [Stored] public bool isStartEnableRender = true;

    protected TRenderer? Target { get; private set; }

    protected virtual string MissingRendererText => "There is no Meshrender of : ";

    public override void InitData() => Target = Owner.Get<TRenderer>();

    public override void SetResourceToNull() => InitData();

    public virtual void ResetTextureBack() { }

    public override IEnumerator<Wait> ChangeHolderAsset()
    {
        LoadTextures();
        yield break;
    }

    protected void Begin()
    {
        OnLoadResourceStart(_texPairList.Count);
        InitData();
        Run(ChangeHolderAsset());
    }

    protected virtual void LoadTextures()
    {
        foreach (var pair in _texPairList)
        {
            if (string.IsNullOrEmpty(pair.textureName))
                Log.Error("texture name is null of name = " + Name);
            else
                LoadTexture(pair.textureName);
        }

        // With no pairs there is no texture to apply, so the renderer's enabled state is set here
        // instead.
        if (_texPairList.Count == 0)
            Target?.IsEnabled = isStartEnableRender;
    }

    protected abstract void LoadTexture(string name);

    protected void Apply(string name, Texture? texture)
    {
        // Several pairs may name the same texture, so the whole list is matched.
        foreach (var pair in _texPairList.Where(pair => pair.textureName == name))
        {
            if (!Target.Exists())
                Log.Error(MissingRendererText + name);
            else if (Target.GivenMaterials.ElementAtOrDefault(pair.materialIndex) is { } material)
                material.Put(GetShaderId(pair.propertyName), texture);
            else
                Log.Error("the material index is not right ! name = " + name);
        }

        Target?.IsEnabled = isStartEnableRender;
    }
}
