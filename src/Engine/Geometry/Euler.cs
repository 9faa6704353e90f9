namespace Engine;

/// <summary>Angles in degrees about x, y and z, applied in the order z, x, y.</summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each from 0 to below 360.</summary>
    public static Vector3 FromQuaternion(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll turn about the same axis; all of the turn goes to yaw.
        var radians = level > 1e-5f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        var degrees = Vector3.RadiansToDegrees(radians);
        return new Vector3(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));
    }

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float ShortestTurn(float from, float to) => MathF.IEEERemainder(to - from, 360);

    private static float Wrap(float degrees) => degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
}
