public sealed class PrepareViewAction : ViewAction<PrepareView>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OnGuideNotifycation];

    protected override void Handle(PrepareView view, NotificationData data) => view.OnGuideNotifycation();
}
