namespace KioType;

/// <summary>Where a banner stands.</summary>
public enum AlignAdType
{
    TOP_LEFT,
    TOP_RIGHT,
    TOP_CENTER,
    BOTTOM_LEFT,
    BOTTOM_RIGHT,
    BOTTOM_CENTER,
}
