namespace Orvel.Resource;

/// <param name="met">Always null: a part wears the materials that its renderer names.</param>
public delegate void LoadFinishedHandle(EngineObject? skinnedMeshRenderer, EngineObject? met, string[]? bones, string rootBone);

/// <summary>One part of a character: a renderer object, the names of its bones and the name of the root bone.</summary>
public class CharacterElement(string bundleName)
{
    public readonly List<LoadFinishedHandle> LoadFinishedList = [];
    public readonly string bundleName = bundleName;
    public int count;
    public bool isUnloadOnSwitchScene = true;

    /// <summary>Whether bundles depend on this one, which then holds it for good.</summary>
    internal bool isKeptAsDependency;

    private static readonly Dictionary<string, Bundle?> bundles = [];

    private Pending<SceneObject>? objectRequest;
    private Pending<StringHolder>? boneNameRequest;
    private Pending<StringItemHolder>? rootNameRequest;

    public Bundle? Bundle => BundleNamed(bundleName);

    /// <summary>Reading it starts the loads and, once all three are done, calls the waiting handlers.</summary>
    public bool IsLoaded
    {
        get
        {
            if (Bundle is not { } bundle)
                return false;

            objectRequest ??= bundle.LoadAsync<SceneObject>("rendererobject");
            boneNameRequest ??= bundle.LoadAsync<StringHolder>("bonenames");
            rootNameRequest ??= bundle.LoadAsync<StringItemHolder>("rootBoneName");
            if (!objectRequest.IsDone || !boneNameRequest.IsDone || !rootNameRequest.IsDone)
                return false;

            // Each leaves the list before its call, so one that throws or asks again is not called twice.
            while (LoadFinishedList is [var handler, ..])
            {
                LoadFinishedList.RemoveAt(0);
                HandTo(handler);
            }

            return true;
        }
    }

    public void AddElementCount() => count++;

    public void SubElementCount() => count--;

    /// <summary>
    /// A name keeps the first bundle recorded for it. A failed opening records none, which a later one replaces: the
    /// file may simply not have been downloaded yet.
    /// </summary>
    public void SetBundle(string bundlename, Bundle? bundle)
    {
        if (BundleNamed(bundlename) is null)
            bundles[bundlename] = bundle;
    }

    public void RemoveBundle() => bundles.Remove(bundleName);

    public EngineObject? GetSkinnedMeshRendererAsset() => objectRequest?.Result;

    public EngineObject? GetMaterialAsset() => null;

    public string[]? GetBoneNames() => boneNameRequest?.Result?.content;

    public string GetRootName() => rootNameRequest?.Result?.content ?? "";

    /// <summary>The renderer of a new copy of the part.</summary>
    public SkinRenderer? GetSkinnedMeshRenderer()
    {
        var copy = objectRequest?.Result?.Copy();
        copy?.Name = "xxxxxxxx";
        return copy?.Get<SkinRenderer>();
    }

    internal static Bundle? BundleNamed(string name) => bundles.GetValueOrDefault(name);

    internal void HandTo(LoadFinishedHandle handler) =>
        handler(GetSkinnedMeshRendererAsset(), GetMaterialAsset(), GetBoneNames(), GetRootName());
}
