namespace Engine;

/// <summary>The pointer as a control sees it. Positions are screen points.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressedAt = default, bool IsDragging = false);
