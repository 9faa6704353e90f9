using System.Globalization;

namespace Orvel;

/// <summary>Builds the two materials of a <see cref="CloudRenderer"/>. Bindings with the same key share one material.</summary>
public class ParticleRenderBundleConfig : IBaseBundleConfig
{
    private const int Unset = -999;

    [Stored] public List<MaterialConfig> _MaterConfigList = [];
    [Stored("TrailConfig")] public List<MaterialConfig> _TrailConfigList = [];
    [Stored] public string _ShaderName = "";
    [Stored] public string _MaterialPathKey = "";
    [Stored] public string _TrailShaderName = "";
    [Stored] public string _TrailMaterialPathKey = "";
    [Stored] public bool isStartEnableRender = true;

    private readonly List<int> mLoaderIds = [];
    private CloudRenderer? _render;
    private int sortingOrder = Unset;

    /// <summary>The renderer's sorting order when the binding started.</summary>
    public int SortingOrder { get; private set; } = -1;

    public override void InitData() => _render = Owner.Get<CloudRenderer>();

    public void InitData(bool isScene)
    {
        InitData();
        _render?.IsEnabled = false;
    }

    public void ResetTextureBack() { }

    /// <summary>Before the binding starts, this gives it the materials of that order. Later it has no effect.</summary>
    public void SetOrder(int sortingOrder)
    {
        if (sortingOrder >= 0)
            this.sortingOrder = sortingOrder;
    }

    public void SetUIDepth(int sortingOrder) => SetOrder(sortingOrder);

    public override IEnumerator<Wait> ChangeHolderAsset()
    {
        var render = _render = Owner.Require<CloudRenderer>();
        render.IsEnabled = false;
        if (sortingOrder != Unset)
        {
            var suffix = sortingOrder.ToString(CultureInfo.InvariantCulture);
            _MaterialPathKey += suffix;
            _TrailMaterialPathKey += suffix;
        }

        var main = _matCacheDict.GetValueOrDefault(_MaterialPathKey)
            ?? Build(_MaterialPathKey, _ShaderName, $"{Name} object ParticleRenderBundleConfig shader =  {_ShaderName}");
        var loads = mLoaderIds.Count;
        if (main is not null)
        {
            _matCacheDict[_MaterialPathKey] = render.FirstMaterial = main;
            SetMaterialConfig(_MaterConfigList, main, OnAssetLoaded);
        }

        SettleUnloaded(_MaterConfigList, loads);
        loads = mLoaderIds.Count;
        if (RibbonMaterial() is { } trail)
        {
            render.RibbonMaterial = trail;
            SetMaterialConfig(_TrailConfigList, trail, OnTrailAssetLoaded);
        }

        SettleUnloaded(_TrailConfigList, loads);
        render.IsEnabled = isStartEnableRender;
        yield break;
    }

    /// <summary>Stops at a texture that is already there: another binding has set this material up.</summary>
    public void SetMaterialConfig(List<MaterialConfig> configs, Material tMat, Action<BaseLoaderCallbackParam> callbackName)
    {
        // Decided beforehand, because a load can finish within the loop and fill later entries that name the same texture.
        foreach (var config in configs.TakeWhile(config => !HasTexture(tMat, config)).ToList())
        {
            var property = GetShaderId(config.propertyName);
            switch (config.type)
            {
                case ShaderPropertyType.Color:
                    tMat.Put(property, config.colorValue);
                    break;
                case ShaderPropertyType.Vector:
                    tMat.Put(property, config.vecValue);
                    break;
                case ShaderPropertyType.Float or ShaderPropertyType.Range:
                    tMat.Put(property, config.floatValue);
                    break;
                case ShaderPropertyType.TexEnv when string.IsNullOrEmpty(config.stringValue):
                    Log.Info("texture name is null of name = " + Name);
                    break;
                case ShaderPropertyType.TexEnv:
                    mLoaderIds.Add(BundleLoadManager.Get().LoadAsync(config.stringValue, callbackName, true));
                    break;
            }
        }
    }

    public void OnAssetLoaded(BaseLoaderCallbackParam param)
    {
        OnLoadResourceFinish();
        if (IsDestroyed)
            return;

        Apply(param, _MaterConfigList, _render?.FirstMaterial, $"Error !!!!  -- spriteAsset.Asset == null ----> name = {Name}"
            + $", object.name = {Name}, parent.object.name = {Owner.Parent?.Name}, 特效可能引用了引擎内部的资源\n");
    }

    public void OnTrailAssetLoaded(BaseLoaderCallbackParam param)
    {
        OnLoadResourceFinish();
        Apply(param, _TrailConfigList, _render?.RibbonMaterial, "Error !!!!  -- spriteAsset.Asset != null ");
    }

    protected override void Start()
    {
        OnLoadResourceStart(_MaterConfigList.Count + _TrailConfigList.Count);
        SortingOrder = Owner.Require<CloudRenderer>().Order;
        Run(ChangeHolderAsset());
    }

    protected override void Destroyed()
    {
        mLoaderIds.ForEach(BundleLoadManager.Get().ReleaseLoader);
        mLoaderIds.Clear();
    }

    private static bool HasTexture(Material material, MaterialConfig config) =>
        config.type == ShaderPropertyType.TexEnv && material.TextureOf(GetShaderId(config.propertyName)) is not null;

    /// <summary>A trail material without a key belongs to this binding alone.</summary>
    private Material? RibbonMaterial()
    {
        var isShared = !string.IsNullOrEmpty(_TrailMaterialPathKey);
        if (isShared && _matCacheDict.TryGetValue(_TrailMaterialPathKey, out var known))
            return known;

        var built = string.IsNullOrEmpty(_TrailShaderName)
            ? null
            : Build(_TrailMaterialPathKey, _TrailShaderName, _TrailShaderName);
        if (isShared && built is not null)
            _matCacheDict[_TrailMaterialPathKey] = built;
        return built;
    }

    private Material? Build(string key, string shaderName, string described)
    {
        if (ShaderCache.GetShader(shaderName) is { } shader)
            return new Material { Name = key, Shader = shader };

        Log.Error(described + " is not exist!");
        return null;
    }

    /// <summary>
    /// Every entry was counted as a load when the binding started, but only textures that are missing get loaded. The
    /// others are done at once, and so is every entry of a material that could not be built.
    /// </summary>
    private void SettleUnloaded(List<MaterialConfig> configs, int loadsBefore)
    {
        for (var left = configs.Count - (mLoaderIds.Count - loadsBefore); left > 0; left--)
            OnLoadResourceFinish();
    }

    /// <summary>A load that failed is told once, however many entries name its texture.</summary>
    private void Apply(BaseLoaderCallbackParam param, List<MaterialConfig> configs, Material? material, string nothingLoaded)
    {
        if (!param.asset.Exists())
            Log.Error(nothingLoaded);

        foreach (var config in configs.Where(each => each.type == ShaderPropertyType.TexEnv && each.stringValue == param.name))
        {
            var (property, tiling) = (GetShaderId(config.propertyName), config.vecValue);
            if (!_render.Exists())
            {
                Log.Error("There is no Meshrender of : " + Name);
            }
            else if (param.asset.Exists())
            {
                material?.Put(property, param.asset as Texture);
                material?.Tile(property, new Vector2(tiling.X, tiling.Y), new Vector2(tiling.Z, tiling.W));
            }
        }

        _render?.IsEnabled = isStartEnableRender;
    }
}
