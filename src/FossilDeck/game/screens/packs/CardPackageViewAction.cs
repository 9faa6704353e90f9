public sealed class CardPackageViewAction : ViewAction<CardPackageView>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OnGuideNotifycation];

    protected override void Handle(CardPackageView view, NotificationData data) => view.OnGuideNotifycation();
}
