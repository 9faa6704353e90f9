/// <summary>What screens tell one another.</summary>
public enum UIEvent
{
    /// <summary>
    /// Subscriptions are keyed by these values, so two names with one number would share their
    /// observers.
    /// </summary>
    ShowView = 0,
    HideView = 1,
    CloseView = 2,
    UpdateCoin = 3,
    UpdateCard = 4,
    UpdateButton = 5,
    UpdateRedPoint = 6,
    CloseMenu = 7,
    OpenPackage = 8,
    OnGuideNotifycation = 9,
    ShowGuide = 10,
    CloseGuide = 11,
}
