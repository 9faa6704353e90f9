/// <summary>An effect that follows the object that it is given, for as long as that exists.</summary>
public class FxFollowBase : FxBase
{
    private SceneObject? root;

    public override void OnSpawn(object[] param)
    {
        (lifeTimer, root) = (lifeTime, (SceneObject)param[0]);
        Owner.WorldPosition = root.WorldPosition;
        MyTools.AddChild_ClearNothing(Owner, FxManager.Get().fxRoot, true);
        OnSpawn();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (root.Exists())
            Owner.WorldPosition = root.WorldPosition;
    }
}
