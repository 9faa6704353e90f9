namespace Engine;

/// <summary>Cuts off whatever lies below its object at the object's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : SceneComponent
{
    [Stored] public float Radius { get; set; }

    /// <summary>
    /// How far the children of an object may reach beyond it. An object further than this outside the mask is skipped
    /// with all its children.
    /// </summary>
    [Stored] public float Reach { get; set; } = 600;
}
