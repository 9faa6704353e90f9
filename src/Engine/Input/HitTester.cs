namespace Engine;

/// <summary>Finds the visuals of its object's canvas under the pointer. A canvas without one takes no input.</summary>
public class HitTester : SceneComponent
{
    /// <summary>A visual that has turned its back lets the pointer through.</summary>
    [Stored] public bool SkipsTurnedAway { get; set; } = true;

    /// <summary>The camera that the canvas is seen through; none for an overlay.</summary>
    public virtual Camera? EventCamera => Owner.Get<Canvas>()?.Camera.OrNull();

    internal static List<HitTester> Running { get; } = [];

    public virtual void FindHits(PointerEvent pointer, List<Hit> hits)
    {
        if (Owner.Get<Canvas>() is not { } canvas)
            return;

        var (point, camera) = (pointer.Position, EventCamera);
        foreach (var visual in canvas.Visuals)
        {
            if (visual is { IsHitTarget: true, Depth: >= 0, Drawn.IsCulled: false }
                && visual.Contains(point, camera) && visual.Catches(point, camera)
                && !(SkipsTurnedAway && visual.Owner.Forward.Z <= 0))
                hits.Add(new Hit(visual.Owner, this, 0, point, hits.Count, visual.Depth, canvas.Tier, canvas.EffectiveOrder));
        }
    }

    protected override void Enable() => Running.Add(this);

    protected override void Disable() => Running.Remove(this);
}
