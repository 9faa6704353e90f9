namespace Engine;

/// <summary>
/// Something about an object that can be animated. Its value is a vector of which it uses as many numbers as it needs.
/// </summary>
public enum Trait
{
    /// <summary>The anchored position: what <c>at</c> sets in an asset.</summary>
    At,

    /// <summary>The local position, and its parts.</summary>
    Position,
    X,
    Y,
    Size,
    Scale,

    /// <summary>Degrees about z, anticlockwise.</summary>
    Angle,

    /// <summary>Degrees about y, seen in perspective.</summary>
    Flip,

    /// <summary>Of the object's group if it has one, otherwise of its visual; so is <see cref="Color"/>.</summary>
    Opacity,
    Color,

    /// <summary>Of the object's picture.</summary>
    Fill,

    /// <summary>Switches, 0 or 1, that jump at a key. <see cref="Grey"/> is the group's.</summary>
    Active,
    Grey,
}
