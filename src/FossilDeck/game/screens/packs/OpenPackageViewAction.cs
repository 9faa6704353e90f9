/// <summary>
/// Passes two notifications to the pack view: the guide one as a bare call, the opening one only if
/// its data is an int followed by an int array. Other data is ignored.
/// </summary>
public sealed class OpenPackageViewAction : ViewAction<OpenPackageView>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.OpenPackage, UIEvent.OnGuideNotifycation];

    protected override void Handle(OpenPackageView view, NotificationData data)
    {
        if (data.Name == UIEvent.OnGuideNotifycation)
            view.OnGuideNotifycation();
        else if (data.Data is [int packageIndex, int[] cardId])
            view.OpenPackage(packageIndex, cardId);
    }
}
