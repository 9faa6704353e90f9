namespace Engine;

/// <summary>A component that the pointer works. The whole of its object's rectangle catches the pointer.</summary>
public abstract class Control : SceneComponent, IChecksContent
{
    /// <summary>When off, the control still catches the pointer but does nothing.</summary>
    [Stored("interactive")] public bool IsInteractive { get; set; } = true;

    /// <summary>Interactive, as is every group above it.</summary>
    public bool Reacts => IsInteractive && VisualGroup.AllowsInteraction(Owner);

    public virtual void Check(SceneObject? owner) => Visual.MakeHitTarget(Owner);

    protected override void Wake() => Visual.MakeHitTarget(Owner);

    /// <summary>A screen point in the units of an object.</summary>
    protected Vector2 PointIn(SceneObject frame, Vector2 screenPoint) =>
        Display.ScreenToLocal(frame, screenPoint, Owner.GetAbove<Canvas>()?.Camera);
}
