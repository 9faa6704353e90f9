namespace KioType;

/// <summary>What a <see cref="KioBtn"/> reacts to: a click on its control, or a tap on its collider.</summary>
public enum UseType
{
    UI_BUTTON,
    COLLISION,
}
