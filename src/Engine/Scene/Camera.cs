namespace Engine;

/// <summary>
/// A straight-on view of the world, one unit to a screen unit, centred on its object. Screen points count from the
/// lower left corner, in units or as fractions of the screen. Their z is the distance from the camera.
/// </summary>
public sealed class Camera : SceneComponent
{
    /// <summary>The first camera of the scene marked <see cref="IsMain"/>.</summary>
    public static Camera? Main =>
        Scenes.LiveObjects().Select(item => item.Get<Camera>()).FirstOrDefault(camera => camera is { IsMain: true });

    [Stored("main")] public bool IsMain { get; set; }

    /// <summary>One bit for each layer that the camera shows.</summary>
    [Stored] public int ShownLayers { get; set; } = ~0;

    /// <summary>Among cameras, higher orders come later.</summary>
    [Stored] public float Order { get; set; }

    /// <summary>Whether the camera wipes what earlier ones drew.</summary>
    [Stored] public bool Clears { get; set; } = true;

    [Stored] public float NearLimit { get; set; } = 0.3f;

    [Stored] public float FarLimit { get; set; } = 1000;

    [Stored] public int DisplayNumber { get; set; }

    public Vector3 ScreenPointOf(Vector3 world) => world - Owner.WorldPosition + new Vector3(Display.Size / 2, 0);

    public Vector3 WorldPointOf(Vector3 screen) => screen + Owner.WorldPosition - new Vector3(Display.Size / 2, 0);

    public Vector3 FractionOfScreenPoint(Vector3 screen) => screen / new Vector3(Display.Size, 1);

    public Vector3 FractionOfWorldPoint(Vector3 world) => FractionOfScreenPoint(ScreenPointOf(world));

    public Ray RayThrough(Vector2 screen) => new(WorldPointOf(new Vector3(screen, NearLimit)), Vector3.UnitZ);
}
