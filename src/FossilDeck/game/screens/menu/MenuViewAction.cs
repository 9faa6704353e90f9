/// <summary>
/// Passes notifications on to the menu: RegisterNotifications names the events it wants, and Handle
/// turns each into one call on the view. A new event needs an entry in both.
/// </summary>
public sealed class MenuViewAction : ViewAction<MenuView>
{
    public override List<UIEvent> RegisterNotifications() =>
        [UIEvent.UpdateCoin, UIEvent.UpdateCard, UIEvent.UpdateButton, UIEvent.UpdateRedPoint, UIEvent.CloseMenu];

    protected override void Handle(MenuView view, NotificationData data)
    {
        switch (data.Name)
        {
            case UIEvent.UpdateCoin: view.UpdateCoin(); break;
            case UIEvent.UpdateCard: view.UpdateCard(); break;
            case UIEvent.UpdateButton: view.UpdateButton(); break;
            case UIEvent.UpdateRedPoint: view.UpdateRedPoint(); break;
            // PrepareView sends this as a match begins.
            case UIEvent.CloseMenu: view.Destroy(true, true); break;
        }
    }
}
