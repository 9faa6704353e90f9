/// <summary>
/// Passes two notifications on to the map: CloseView destroys it, and the tutorial's notification
/// runs its current guide step.
/// </summary>
public sealed class MapViewAction : ViewAction<MapView>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OnGuideNotifycation, UIEvent.CloseView];

    protected override void Handle(MapView view, NotificationData data)
    {
        if (data.Name == UIEvent.CloseView)
            view.Destroy(true, true);
        else
            view.OnGuideNotifycation();
    }
}
