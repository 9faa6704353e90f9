/// <summary>Closes a daily panel when a match starts.</summary>
public abstract class DailyPanelAction : ViewAction<DailyPanel>
{
    public override List<UIEvent> RegisterNotifications() => [UIEvent.CloseView];

    /// <summary>
    /// Destroys whichever daily panel the action is bound to. CloseView is the one event registered
    /// above, so the notification's data is not examined.
    /// </summary>
    protected override void Handle(DailyPanel view, NotificationData data) => view.Destroy(true, true);
}

public sealed class SignInViewAction : DailyPanelAction;

public sealed class LotteryViewAction : DailyPanelAction;

public sealed class TimeLimitedPackageViewAction : DailyPanelAction;
