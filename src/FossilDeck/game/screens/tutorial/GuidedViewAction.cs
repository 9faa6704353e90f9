/// <summary>The mediator of a screen that listens to the tutorial and to nothing else.</summary>
public abstract class GuidedViewAction<TView> : ViewAction<TView> where TView : BaseView, IGuided
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OnGuideNotifycation];

    protected override void Handle(TView view, NotificationData data) => view.OnGuideNotifycation();
}
