namespace KioType;

/// <summary>What a <see cref="KioBtn"/> does.</summary>
public enum BtnType
{
    AGE,
    PRIVACY,
    AD_CLICK_EVENT,
    ACCOMPANYING,
    MORE_GAME,
}
