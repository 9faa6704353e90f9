namespace Engine;

/// <summary>
/// Visuals are drawn only below a canvas. The outermost one covers the screen; one inside it gathers its own visuals
/// for hit-testing and may give them their own place in the drawing order.
/// </summary>
public sealed class Canvas : SceneComponent
{
    private readonly List<Visual> visuals = [];

    /// <summary>Higher orders are drawn later and hit first. None: in turn with the canvas above.</summary>
    [Stored] public int? Order { get; set; }

    /// <summary>None for an overlay, which is drawn straight onto the screen.</summary>
    [Stored] public Camera? Camera { get; set; }

    [Stored] public int Tier { get; set; }

    [Stored] public int DisplayNumber { get; set; }

    public bool IsOverlay => !Camera.Exists();

    public int EffectiveOrder => Order ?? Owner.Parent?.GetAbove<Canvas>()?.EffectiveOrder ?? 0;

    /// <summary>The running visuals that have this as their nearest canvas and have not withdrawn.</summary>
    public IReadOnlyList<Visual> Visuals => visuals;

    internal void Register(Visual visual)
    {
        visual.RegistrySlot = visuals.Count;
        visuals.Add(visual);
    }

    internal void Unregister(Visual visual)
    {
        var last = visuals[visual.RegistrySlot] = visuals[^1];
        last.RegistrySlot = visual.RegistrySlot;
        visuals.RemoveAt(visuals.Count - 1);
    }

    protected override void Wake()
    {
        if (Owner.Parent?.GetAbove<Canvas>() is null && Owner.Get<ScreenFit>() is null)
            Owner.Size = Display.Size;
    }
}
