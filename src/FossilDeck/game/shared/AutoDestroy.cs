/// <summary>Destroys its object some seconds of game time after it is enabled.</summary>
public sealed class AutoDestroy : SceneComponent
{
    [Stored] public float delayTime;

    protected override void Enable() => Owner.Destroy(delayTime);
}
