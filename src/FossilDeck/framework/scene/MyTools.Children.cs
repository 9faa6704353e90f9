// Each of these parents the child where it appears, overwrites the local values that its name lists, and then switches the
// child on or off.
public static partial class MyTools
{
    public static void AddChild_ClearAll(SceneObject child, SceneObject? parent, bool enable = true) =>
        Attach(child, parent, enable, Vector3.Zero, Vector3.Zero, Vector3.One);

    public static void AddChild_ClearNothing(SceneObject child, SceneObject? parent, bool enable = true) =>
        Attach(child, parent, enable);

    public static void AddChild_ClearPosRot(SceneObject child, SceneObject? parent, bool enable = true) =>
        Attach(child, parent, enable, position: Vector3.Zero, rotation: Vector3.Zero);

    public static void AddChild_ClearPosScale(SceneObject child, SceneObject? parent, bool enable = true) =>
        Attach(child, parent, enable, position: Vector3.Zero, scale: Vector3.One);

    public static void AddChild_ClearRotScaleAndKeepPos(SceneObject child, SceneObject? parent, bool enable = true) =>
        Attach(child, parent, enable, rotation: Vector3.Zero, scale: Vector3.One);

    /// <summary>The rotation kept is the local one that the child had before.</summary>
    public static void AddChild_ClearPosScaleAndKeepRot(SceneObject child, SceneObject? parent, bool enable = true) =>
        Attach(child, parent, enable, Vector3.Zero, child.Rotation, Vector3.One);

    private static void Attach(
        SceneObject child, SceneObject? parent, bool enable,
        Vector3? position = null, Vector3? rotation = null, Vector3? scale = null)
    {
        child.MoveUnder(parent.OrNull(), keepWorldPose: true);
        if (position is not null) child.Position = position.Value;
        if (rotation is not null) child.Rotation = rotation.Value;
        if (scale is not null) child.Scale = scale.Value;
        child.IsActive = enable;
    }
}
