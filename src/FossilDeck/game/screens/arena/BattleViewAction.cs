public sealed class BattleViewAction : ViewAction<BattleView>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OnGuideNotifycation];

    protected override void Handle(BattleView view, NotificationData data) => view.OnGuideNotifycation();
}
