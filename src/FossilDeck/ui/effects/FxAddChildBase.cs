/// <summary>An effect that attaches itself to the object that it is given.</summary>
public class FxAddChildBase : FxBase
{
    public override void OnSpawn(object[] param)
    {
        BeginUnder((SceneObject)param[0]);
        OnSpawn();
    }
}
