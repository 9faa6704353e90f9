namespace Engine;

/// <summary>A box in its object's space that rays can hit.</summary>
public sealed class RayBox : SceneComponent
{
    [Stored] public Vector3 Centre { get; set; }

    [Stored("box")] public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The nearest running box along a ray, if any.</summary>
    public static RayBox? FirstHitBy(Ray ray) => Scenes.LiveObjects()
        .SelectMany(item => item.GetAll<RayBox>())
        .Where(box => box.IsRunning && box.DistanceAlong(ray) is not null)
        .MinBy(box => box.DistanceAlong(ray));

    /// <summary>Where a ray enters the box, in lengths of its direction; null when it misses.</summary>
    public float? DistanceAlong(Ray ray)
    {
        var origin = Owner.ToLocal(ray.Origin) - Centre;
        var direction = Owner.ToLocal(ray.Origin + ray.Direction) - Centre - origin;
        if (direction == Vector3.Zero)
            return null;

        // The ray is in the box while it is between the two faces of every axis.
        var (enters, leaves) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = MathF.Abs(Size[axis]) / 2;
            if (direction[axis] != 0)
            {
                var (one, other) = ((-half - origin[axis]) / direction[axis], (half - origin[axis]) / direction[axis]);
                (enters, leaves) = (MathF.Max(enters, MathF.Min(one, other)), MathF.Min(leaves, MathF.Max(one, other)));
            }
            else if (MathF.Abs(origin[axis]) > half)
            {
                return null;
            }
        }

        return enters <= leaves ? enters : null;
    }
}
