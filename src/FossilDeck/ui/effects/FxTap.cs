/// <summary>The sparkle under the pointer.</summary>
public sealed class FxTap : FxBase
{
    private SceneObject? rect;

    public override void OnSpawn(object[] param)
    {
        BeginUnder(FxManager.Get().fxRoot);
        // The parent exists only once BeginUnder has attached the effect; it is remembered and
        // looked up again only if that object is gone.
        rect = rect.OrNull() ?? Owner.Parent!;
        Owner.Position = new Vector3(Display.ScreenToLocal(rect, Input.PointerPosition, UIManager.Get().UICamera), 0);
    }
}
