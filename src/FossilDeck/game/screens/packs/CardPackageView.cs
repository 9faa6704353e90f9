/// <summary>The stall that sells the four packs for diamonds.</summary>
public sealed class CardPackageView : GameScreen, IGuided
{
    private Picture[] itemimage = [];
    private Picture[] pricetags = [];
    private PurchasePopup popup = null!;
    /// <summary>
    /// The pack that Buy will charge for, as last offered in the popup.
    /// </summary>
    private int packageIndex;

    public override void ViewBind() => RegisterAction(nameof(CardPackageViewAction));

    public void OpenPopupPanel(int index)
    {
        Click();
        // The choice is stored only if the popup accepts the offer; a refused one leaves the
        // earlier index alone.
        if (popup.Offer(Data.CardPackagePrice[index], Data.CardPackageName[index], itemimage[index].Sprite))
            packageIndex = index;
    }

    public void ClosePopupPanel() => popup.Close();

    public void Buy()
    {
        Click();
        ClosePopupPanel();
        // Payment comes before the success tip and the pack, so a failed payment ends here and
        // hands out nothing.
        if (!Wallet.TryPay(Data.CardPackagePrice[packageIndex]))
            return;

        Feedback.Tip(TipsType.TipsType_PurchaseSuccess);
        PackRequest.Open(packageIndex);
    }

    /// <summary>
    /// Plays the player's part at three tutorial steps: it picks the first pack, buys it, and
    /// closes the shop.
    /// </summary>
    public void OnGuideNotifycation()
    {
        switch (Data.GuideIndex)
        {
            case GuideStep.ChoosePack:
                OpenPopupPanel(0);
                break;
            case GuideStep.BuyPack:
                Buy();
                break;
            case GuideStep.CloseShop:
                Close();
                break;
        }
    }

    protected override void Wake()
    {
        Hook("root/closebtn", CloseToMenu);
        popup = new PurchasePopup(Child("popup"), Buy);

        // One index serves throughout: the place of an item here is also its place in itemimage,
        // pricetags and the price and name lists in Data, and the number OpenPopupPanel receives.
        var itembtn = Array.ConvertAll(HookEach("root/items", OpenPopupPanel), button => button.Owner);
        itemimage = [.. itembtn.Select(item => Child<Picture>("pack", item))];
        pricetags = [.. itembtn.Select(item => Child<Picture>("tag", item))];
        foreach (var (index, item) in itembtn.Index())
            Child<Label>("tag/price", item).Text = Wallet.Format(Data.CardPackagePrice[index]);
    }

    /// <summary>The balance also changes under the pack opening, which tells this screen nothing.</summary>
    protected override void Step()
    {
        // A balance equal to the price keeps the tag enabled: with 300 diamonds a pack at 300 can
        // be bought and one at 301 is greyed.
        for (var i = 0; i < pricetags.Length; i++)
            pricetags[i].ShowDisabled(Data.Coin < Data.CardPackagePrice[i]);
    }
}
