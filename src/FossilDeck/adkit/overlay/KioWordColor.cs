namespace KioType;

/// <summary>The colour of a panel's text.</summary>
public enum KioWordColor
{
    BLACK,
    WHITE,
}
