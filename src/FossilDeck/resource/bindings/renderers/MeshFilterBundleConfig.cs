/*
 * Puts a mesh, fetched by name, into the object's MeshHolder. Start counts one load, looks up the
 * holder and runs ChangeHolderAsset, which requests the asset. OnAssetLoaded counts the load as
 * finished and takes the mesh from the asset itself, from the delivered object's holder, or from a
 * named child of it.
 */
using Orvel.Resource;

namespace Orvel;

/// <summary>Fetches the mesh of a <see cref="MeshHolder"/>.</summary>
public class MeshFilterBundleConfig : IBaseBundleConfig
{
    /// <summary>The asset name of a mesh, or of an object that carries one.</summary>
    [Stored] public string meshFilterName = "";

    /// <summary>The child to take the mesh from when that object has none itself.</summary>
    [Stored] public string childMeshFilterName = "";
    [Stored] public bool _bundleEnable = true;
    public bool isAssetLoaded;

    private MeshHolder? _meshFilter;

    public override void InitData() => _meshFilter = Owner.Get<MeshHolder>();

    public override void SetResourceToNull()
    {
        if (_bundleEnable)
            InitData();
    }

    public void ResetTextureBack() { }

    public override IEnumerator<Wait> ChangeHolderAsset()
    {
        if (string.IsNullOrEmpty(meshFilterName))
            Log.Warning("WAINNING : >>> mesh name is null of name = " + Name);
        else
            RequestAsset(meshFilterName);
        yield break;
    }

    public void OnAssetLoaded(string name, AssetRef? spriteAsset, int error)
    {
        // Comes before the switch so that failed and unusable answers are counted down as well.
        OnLoadResourceFinish();
        switch (spriteAsset?.Asset)
        {
            case null:
                Log.Error("The mesh asset name is null name = " + name);
                break;
            case Mesh mesh:
                _meshFilter?.Mesh = mesh;
                break;
            // This case must stay above the plain SceneObject case, which would otherwise catch
            // these objects too and search their children instead.
            case SceneObject carrier when carrier.Get<MeshHolder>() is { } holder:
                _meshFilter?.Mesh = holder.Mesh;
                break;
            case SceneObject carrier:
                GetMeshObjectChildMesh(name, carrier);
                break;
            case var other:
                Log.Error("spriteAsset.Asset : " + other);
                break;
        }

        // Set after a failure too: it tells that the answer has come, not that a mesh is in place.
        isAssetLoaded = true;
    }

    /// <summary>Of several children with the name, the last one counts.</summary>
    public void GetMeshObjectChildMesh(string assetName, SceneObject obj)
    {
        // The loop goes on after a match, which is why a later child overwrites an earlier one's
        // mesh.
        foreach (var child in obj.Children.Where(child => child.Name == childMeshFilterName))
        {
            if (child.Get<MeshHolder>() is { } holder)
                _meshFilter?.Mesh = holder.Mesh;
            else
                Log.Error("The sharedMesh is null by name = " + childMeshFilterName);
        }
    }

    protected override void Start()
    {
        if (!_bundleEnable)
            return;

        OnLoadResourceStart(1);
        // The holder must be known before the answer arrives, because the assignments in
        // OnAssetLoaded silently do nothing while _meshFilter is null.
        InitData();
        Run(ChangeHolderAsset());
    }
}
