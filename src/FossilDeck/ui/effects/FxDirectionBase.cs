/// <summary>An effect that is given a world position and world angles.</summary>
public class FxDirectionBase : FxBase
{
    public override void OnSpawn(object[] param)
    {
        base.OnSpawn(param);
        Owner.WorldRotation = (Vector3)param[1];
    }
}
