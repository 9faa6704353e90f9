using Orvel;
using Orvel.Manager;

/// <summary>Assets by name, each loaded once through the loader facade. A name that gave nothing is not tried again.</summary>
public class ResourceLoadManager : Singleton<ResourceLoadManager>
{
    private const string ObjectFolder = "Obj/";

    private readonly Cache<SceneObject> MeshCacheMap = new();
    private readonly Cache<Texture> TextureCacheMap = new();
    private readonly Cache<SoundClip> AudioCacheMap = new();

    /// <summary>A hidden copy of the object that carries the mesh.</summary>
    public SceneObject? GetMesh(string meshName) => MeshCacheMap.Get(meshName, ObjectFolder, static carrier =>
    {
        Util.SetParent(carrier, LoaderPoolManager.Get().GetPoolTypeParent(EntityType.Resource));
        carrier.IsActive = false;
    });

    /// <summary>A new plain material at each call; false says that it did not come from a cache.</summary>
    public (Material Material, bool IsCached) GetMaterial(string materialName) => (new Material { Shader = Shader.Plain }, false);

    public Texture? GetTexture(string textureName) => TextureCacheMap.Get(textureName, ObjectFolder);

    public Shader? GetShader(string shaderName) => ShaderCache.GetShader(shaderName);

    public SoundClip? GetAudioClip(string audioName) => AudioCacheMap.Get(audioName, "");

    public void Clear()
    {
        MeshCacheMap.Clear();
        TextureCacheMap.Clear();
        AudioCacheMap.Clear();
    }

    private sealed class Cache<T> where T : EngineObject
    {
        private readonly Map<string, LoadData> loaded = new();

        public T? Get(string name, string folder, Action<T>? prepare = null)
        {
            if (!loaded.ContainsKey(name))
            {
                loaded.Add(name, BundleLoadManager.Get().Load(folder + name, true));
                if (loaded[name].assets is T asset)
                    prepare?.Invoke(asset);
            }

            return loaded[name].assets as T;
        }

        public void Clear()
        {
            foreach (var entry in loaded)
                BundleLoadManager.Get().ReleaseLoader(entry.Value.loaderId);
            loaded.Clear();
        }
    }
}
