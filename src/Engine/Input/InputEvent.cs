namespace Engine;

public enum InputKind
{
    Move,
    Press,
    Release,
    Wheel,
    Back,
}

/// <param name="Position">The pointer as a screen point.</param>
/// <param name="Notches">How far the wheel turned; positive is away from the user.</param>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, float Notches = 0);
