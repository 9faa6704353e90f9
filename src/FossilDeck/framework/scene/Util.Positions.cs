/*
 * Reads and moves scene objects by one axis at a time. The world setters pass through
 * SetPositionXYZ, while the local ones read Position, change one component with the vector helpers
 * and assign the result. Nothing is stored here; the state lives in the scene objects and the
 * display.
 */
namespace Orvel;

public static partial class Util
{
    public static Vector2 ScreenSize => Display.Size;

    public static Vector2 ScreenCenter => Display.Size / 2;

    public static void SetPositionX(SceneObject trans, float value) => SetPositionXYZ(trans, X: value);

    public static void SetPositionY(SceneObject trans, float value) => SetPositionXYZ(trans, Y: value);

    public static void SetPositionZ(SceneObject trans, float value) => SetPositionXYZ(trans, Z: value);

    /// <summary>Replaces the world coordinates that are given and keeps the others.</summary>
    public static void SetPositionXYZ(SceneObject trans, float? X = null, float? Y = null, float? Z = null)
    {
        // A null argument means keep, so zero is a real coordinate. With X: 0 and the object at
        // (5, 6, 7), the result is (0, 6, 7).
        var now = trans.WorldPosition;
        trans.WorldPosition = new Vector3(X ?? now.X, Y ?? now.Y, Z ?? now.Z);
    }

    public static void SetLocalPositionX(SceneObject trans, float value) => trans.Position = SetX(trans.Position, value);

    public static void SetLocalPositionY(SceneObject trans, float value) => trans.Position = SetY(trans.Position, value);

    public static void SetLocalPositionZ(SceneObject trans, float value) => trans.Position = SetZ(trans.Position, value);

    /// <summary>
    /// Gives back a changed copy; the caller has to assign it for anything to move.
    /// </summary>
    public static Vector3 SetX(Vector3 position, float value) => position with { X = value };

    public static Vector3 SetY(Vector3 position, float value) => position with { Y = value };

    public static Vector3 SetZ(Vector3 position, float value) => position with { Z = value };

    public static Rect SetX(Rect rect, float value) => rect with { X = value };

    public static Rect SetY(Rect rect, float value) => rect with { Y = value };

    /// <summary>The rectangle of that size centred on the point.</summary>
    public static Rect RectFromPointSize(Vector2 pt, Vector2 size) => Rect.Around(pt, size);

    /// <summary>
    /// Both positions are read before either is assigned, so no temporary is needed.
    /// </summary>
    public static void ExchangePosition(SceneObject a, SceneObject b) =>
        (a.WorldPosition, b.WorldPosition) = (b.WorldPosition, a.WorldPosition);
}
