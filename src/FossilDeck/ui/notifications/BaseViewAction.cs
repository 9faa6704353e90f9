/// <summary>A mediator: made once for the run, bound to a screen, and subscribed to a fixed list of notifications.</summary>
public abstract class BaseViewAction
{
    /// <summary>The screen that was last bound or re-opened.</summary>
    public object? ViewComponent;

    public virtual void Init() => OnNotificationRegister();

    public abstract void HandleNotification(NotificationData data);

    public abstract List<UIEvent> RegisterNotifications();

    public void OnNotificationRegister() => RegisterNotifications().ForEach(name => UINotify.Get().RegisterObserver(name, this));

    /// <summary>Does nothing: a mediator stays subscribed for the whole run.</summary>
    public void OnNotificationRemove()
    {
    }
}
