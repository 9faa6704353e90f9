/// <summary>
/// A mediator that acts only while its screen is showing. A hidden screen still counts as showing; a pooled one does not.
/// </summary>
public abstract class ViewAction<TView> : BaseViewAction where TView : BaseView
{
    public sealed override void HandleNotification(NotificationData data)
    {
        if (ViewComponent is TView { IsDestroyed: false, isShowing: true, Owner.IsLive: true } view)
            Handle(view, data);
    }

    protected abstract void Handle(TView view, NotificationData data);
}
