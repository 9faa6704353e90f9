/// <summary>Keeps its object's label showing the player's diamonds.</summary>
public sealed class BalanceLabel : SceneComponent
{
    private int shown = -1;

    protected override void LateStep()
    {
        if (shown != DataManager.Get().Coin)
            Owner.Require<Label>().Text = Wallet.Format(shown = DataManager.Get().Coin);
    }
}
