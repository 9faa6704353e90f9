using Orvel;
using Orvel.Manager;

/// <summary>Assets by name, each loaded once through the loader facade. A name that gave nothing is not tried again.</summary>
public class ResourceLoadManager : Singleton<ResourceLoadManager>
{
    private const string ObjectFolder = "Obj/";

    private readonly Map<string, SceneObject?> MeshCacheMap = new();
    private readonly Map<string, int> MeshLoaderIdCacheMap = new();
    private readonly Map<string, (Material, bool)> MaterialCacheMap = new();
    private readonly Map<string, Texture?> TextureCacheMap = new();
    private readonly Map<string, int> TextureLoaderIdCacheMap = new();
    private readonly Map<string, Shader?> ShaderCacheMap = new();
    private readonly Map<string, SoundClip?> AudioCacheMap = new();
    private readonly Map<string, int> AudioLoaderIdCacheMap = new();

    /// <summary>A hidden copy of the object that carries the mesh.</summary>
    public SceneObject? GetMesh(string meshName) => LoadOnce(MeshCacheMap, MeshLoaderIdCacheMap, ObjectFolder, meshName, Hide);

    /// <summary>Nothing files materials, so each call makes a plain one; false says that it did not come from the cache.</summary>
    public (Material Material, bool IsCached) GetMaterial(string materialName) =>
        MaterialCacheMap.ContainsKey(materialName) ? MaterialCacheMap[materialName] : (new Material { Shader = Shader.Plain }, false);

    public Texture? GetTexture(string textureName) => LoadOnce(TextureCacheMap, TextureLoaderIdCacheMap, ObjectFolder, textureName);

    public Shader? GetShader(string shaderName)
    {
        if (!ShaderCacheMap.ContainsKey(shaderName))
            ShaderCacheMap.Add(shaderName, Shader.Find(shaderName));
        return ShaderCacheMap[shaderName];
    }

    public SoundClip? GetAudioClip(string audioName) => LoadOnce(AudioCacheMap, AudioLoaderIdCacheMap, "", audioName);

    /// <summary>Releases all but the shaders.</summary>
    public void Clear()
    {
        Release(MeshCacheMap, MeshLoaderIdCacheMap);
        MaterialCacheMap.Clear();
        Release(TextureCacheMap, TextureLoaderIdCacheMap);
        Release(AudioCacheMap, AudioLoaderIdCacheMap);
    }

    private static T? LoadOnce<T>(Map<string, T?> assets, Map<string, int> loaderIds, string folder, string name, Action<T>? prepare = null)
        where T : EngineObject
    {
        if (!assets.ContainsKey(name))
        {
            var loaded = BundleLoadManager.Get().Load(folder + name, true);
            assets.Add(name, loaded.assets as T);
            loaderIds.Add(name, loaded.loaderId);
            if (loaded.assets is T asset)
                prepare?.Invoke(asset);
        }

        return assets[name];
    }

    private static void Hide(SceneObject carrier)
    {
        Util.SetParent(carrier, LoaderPoolManager.Get().GetPoolTypeParent(EntityType.Resource));
        carrier.IsActive = false;
    }

    private static void Release<T>(Map<string, T> assets, Map<string, int> loaderIds)
    {
        foreach (var entry in loaderIds)
            BundleLoadManager.Get().ReleaseLoader(entry.Value);
        loaderIds.Clear();
        assets.Clear();
    }
}
