/*
 * Shows one of a few fixed messages as an effect. Wake finds the label and the tweens below the
 * child "root", and each spawn then attaches the effect, restarts the tweens and picks text and
 * colour by the type in param[0]. A type without a case keeps what the label already shows.
 */
using Orvel;

/// <summary>The floating line of text for a <see cref="TipsType"/>.</summary>
public sealed class FxTips : FxBase
{
    private List<TweenPlayer> animations = [];
    private Label content = null!;

    public override void OnSpawn(object[] param)
    {
        BeginUnder(FxManager.Get().fxRoot);
        animations.ForEach(animation => animation.Restart());
        (content.Text, content.Color) = (TipsType)param[0] switch
        {
            TipsType.TipsType_DiamondIsNotEnough =>
                (UIConstants.Text_Tips_DiamondIsNotEnough, UIConstants.Color_Tips_DiamondIsNotEnough),
            TipsType.TipsType_PurchaseSuccess =>
                (UIConstants.Text_Tips_PurchaseSuccess, UIConstants.Color_Tips_PurchaseSuccess),
            TipsType.TipsType_TodayIsNotSignInDay =>
                (UIConstants.Text_Tips_TodayIsNotSignInDay, UIConstants.Color_Tips_DiamondIsNotEnough),
            TipsType.TipsType_BestSlot =>
                (UIConstants.Text_Tips_BestSlot, UIConstants.Color_Tips_PurchaseSuccess),
            _ => (content.Text, content.Color),
        };
    }

    /// <summary>
    /// The base version is not called, so the emitter list stays empty and a delayed hide adds no
    /// time for particles.
    /// </summary>
    protected override void Wake()
    {
        var root = Util.GetChildExactMatch(Owner, "root")!;
        animations = root.GetAll<TweenPlayer>();
        content = Util.GetChildExactMatch(root, "text")!.Require<Label>();
    }
}
