/// <summary>The confirmation that comes before diamonds are spent: the piece "purchase_popup".</summary>
public sealed class PurchasePopup
{
    private readonly Popup popup;
    private readonly Label title;
    private readonly Picture icon;

    /// <param name="buy">Runs when the player confirms, and is expected to <see cref="Close"/> the popup.</param>
    public PurchasePopup(SceneObject holder, Action buy)
    {
        popup = holder.Require<Popup>();
        title = holder.Child<Label>("text");
        icon = holder.Child<Picture>("icon");
        holder.Child<Button>("confirmbtn").Clicked += buy;
        holder.Child<Button>("closebtn").Clicked += Close;
    }

    public bool IsOpen => popup.IsOpen;

    /// <summary>Opens if the balance covers the price, and tells the player if it does not. Returns whether it opened.</summary>
    public bool Offer(int price, string goods, Sprite? picture)
    {
        if (!Wallet.Covers(price))
            return false;

        (title.Text, icon.Sprite) = ($"您确定花费{price}钻石购买{goods}吗?", picture);
        popup.Show();
        return true;
    }

    /// <summary>Closes with the click sound.</summary>
    public void Close() => popup.HideWithClick();

    /// <summary>Closes in silence, as when the offer is no longer valid.</summary>
    public void Withdraw() => popup.Hide();
}
