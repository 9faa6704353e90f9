/// <summary>Keeps its object across scene loads.</summary>
public sealed class DonotDestroyObject : SceneComponent
{
    protected override void Start() => Owner.KeepAcrossScenes();
}
