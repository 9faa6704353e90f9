public sealed class CardInventoryViewAction : ViewAction<CardInventoryView>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OnGuideNotifycation];

    protected override void Handle(CardInventoryView view, NotificationData data) => view.OnGuideNotifycation();
}
