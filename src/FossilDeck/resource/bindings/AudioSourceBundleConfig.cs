/*
 * Keeps a sound clip out of the stored object and fetches it on enabling. InitData notes the
 * clip's name and clears the source; Enable then runs ChangeHolderAsset, which requests the asset,
 * and OnAssetLoaded copies the clip from the delivered object's own SoundSource.
 */
using Orvel.Resource;

/// <summary>Gives a sound source the clip of the source on a stored object named after the clip, plus ".template".</summary>
public class AudioSourceBundleConfig : IBaseBundleConfig
{
    [Stored] public string audioSourceName = "";

    private SoundSource Source => Owner.Require<SoundSource>();

    public override void InitData()
    {
        if (Source.Clip is { } clip)
            audioSourceName = clip.Name;
        else
            Log.Error("The _audioSource.clip is null of obj = " + Name);
        Source.Clip = null;
    }

    public override IEnumerator<Wait> ChangeHolderAsset()
    {
        if (!string.IsNullOrEmpty(audioSourceName))
            RequestAsset(audioSourceName + ".template");
        yield break;
    }

    /// <summary>
    /// RequestAsset names this method in a string, so a rename here must be made there too. A
    /// failed load leaves the source's clip unchanged.
    /// </summary>
    public void OnAssetLoaded(string name, AssetRef? spriteAsset, int error)
    {
        if (spriteAsset?.Asset is not SceneObject template)
            Log.Error("audio source clip is null!");
        else if (template.Get<SoundSource>() is { } stored)
            Source.Clip = stored.Clip;
        else
            Log.Error("------------audio source clip is null!");
    }

    protected override void Enable() => Run(ChangeHolderAsset());
}
