/// <summary>
/// Turns three notifications into calls on the tutorial view: one lets it react to its current
/// step, the others show and hide it without closing it.
/// </summary>
public sealed class GuideViewAction : ViewAction<GuideView>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OnGuideNotifycation, UIEvent.ShowGuide, UIEvent.CloseGuide];

    protected override void Handle(GuideView view, NotificationData data)
    {
        switch (data.Name)
        {
            case UIEvent.OnGuideNotifycation: view.OnGuideNotifycation(); break;
            case UIEvent.ShowGuide: view.ShowView(); break;
            case UIEvent.CloseGuide: view.HideView(); break;
        }
    }
}
