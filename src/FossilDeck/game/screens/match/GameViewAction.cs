public sealed class GameViewAction : ViewAction<GameView>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OnGuideNotifycation];

    protected override void Handle(GameView view, NotificationData data) => view.OnGuideNotifycation();
}
