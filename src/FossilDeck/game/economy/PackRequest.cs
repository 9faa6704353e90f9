/// <summary>How every source of packs, paid or free, opens one.</summary>
public static class PackRequest
{
    public static void Open(int packageIndex)
    {
        var cards = DataManager.Get().GetCardPackageReward(packageIndex);

        // An opening that is under way takes this pack next.
        if (!UIManager.Get().CanvasRoot.Children.Any(screen => screen.Get<OpenPackageView>() is { isDestroy: false }))
            UIManager.Get().CreateView(UI_Type_Enum.E_OpenPackage);
        UINotify.Get().SendNotification(UIEvent.OpenPackage, [packageIndex, cards]);
        UINotify.Get().SendNotification(UIEvent.UpdateCard);
    }
}
