/// <summary>
/// Reports only the top-most visual under the pointer, and none during a drag or while its canvas is out of view.
/// </summary>
public sealed class OrvelGraphicRaycaster : HitTester
{
    [Stored] public Camera? TargetCamera;
    private Canvas? canvas;
    private Vector3 mLastCheckPostion;
    [Stored] private bool _IsOutScreen;
    private readonly List<Visual> m_RaycastResults = [];

    /// <summary>
    /// Falls back to the base class's camera and stores it in TargetCamera, so later reads reuse it
    /// while it exists.
    /// </summary>
    public Camera? eventCamera => TargetCamera = TargetCamera.OrNull() ?? base.EventCamera;

    public override Camera? EventCamera => eventCamera;

    /// <summary>Tested again only when the object has moved.</summary>
    public bool IsOutScreen
    {
        get
        {
            if (Owner.WorldPosition != mLastCheckPostion)
                CheckOutScreenMethod(mLastCheckPostion = Owner.WorldPosition);
            return _IsOutScreen;
        }
    }

    /// <summary>Adds the deepest visual that the pointer is on, if any, to the results. Of equals, the first wins.</summary>
    public static void Raycast(
        Canvas canvas, Camera? eventCamera, Vector2 pointerPosition, IReadOnlyList<Visual> foundGraphics, List<Visual> results)
    {
        Visual? best = null;
        for (var i = 0; i < foundGraphics.Count; i++)
        {
            var graphic = foundGraphics[i];
            // The depth must be strictly greater than the best so far, starting from -1: of depths
            // 3, 5, 5 the second wins, and a visual at -1 is never hit.
            if (graphic.IsHitTarget
                && GetGraphicDepth(graphic) > (best?.Depth ?? -1)
                && !GetGraphicCanvasRenderer(graphic).IsCulled
                && graphic.Contains(pointerPosition, eventCamera)
                && !(eventCamera?.ScreenPointOf(graphic.Owner.WorldPosition).Z > eventCamera?.FarLimit)
                && graphic.Catches(pointerPosition, eventCamera))
                best = graphic;
        }

        if (best is not null)
            results.Add(best);
    }

    /// <summary>The same choice as the static <c>Raycast</c>.</summary>
    public static void Raycast2(
        Canvas canvas, Camera? eventCamera, Vector2 pointerPosition, IReadOnlyList<Visual> foundGraphics, List<Visual> results) =>
        Raycast(canvas, eventCamera, pointerPosition, foundGraphics, results);

    public static int GetGraphicDepth(Visual graphic) => graphic is OrvelImage image ? image.depth : graphic.Depth;

    public static DrawRecord GetGraphicCanvasRenderer(Visual graphic) => (graphic as OrvelImage)?.canvasRenderer ?? graphic.Drawn;

    /// <summary>
    /// Without a camera the pattern fails and the object counts as in view.
    /// </summary>
    public void CheckOutScreenMethod(Vector3 curPos) =>
        _IsOutScreen = eventCamera is { } camera && !IsInView(camera.FractionOfWorldPoint(curPos).AsVector2());

    public override void FindHits(PointerEvent eventData, List<Hit> hits) => Raycast(eventData, hits);

    public void Raycast(PointerEvent eventData, List<Hit> resultAppendList)
    {
        if (eventData.IsDragging || !canvas.Exists() || IsOutScreen)
            return;

        // The pointer is always on the one window, which is display 0.
        var (camera, position) = (eventCamera, eventData.Position);
        // An overlay canvas is seen through no camera: its own display number counts and its hit
        // distance is 0.
        var seenThrough = canvas.IsOverlay ? null : camera;
        if ((seenThrough?.DisplayNumber ?? canvas.DisplayNumber) != 0 || !IsInView(position / Display.Size))
            return;

        // The list is reused between calls. A leftover entry would make two, and the pattern below
        // accepts exactly one.
        m_RaycastResults.Clear();
        Raycast(canvas, camera, position, canvas.Visuals, m_RaycastResults);
        // A dot product of zero or less means the visual is edge-on or faces against the view
        // direction, which is the Z axis when there is no camera.
        if (m_RaycastResults is not [var graphic]
            || (SkipsTurnedAway && Vector3.Dot(camera?.Owner.Forward ?? Vector3.UnitZ, graphic.Owner.Forward) <= 0))
            return;

        var distance = seenThrough is null ? 0 : DistanceTo(graphic.Owner, seenThrough, position);
        // Also rejects NaN and infinity, which the division in DistanceTo gives when the ray runs
        // parallel to the plane.
        if (distance is not (>= 0 and < float.MaxValue))
            return;
        resultAppendList.Add(new Hit(
            graphic.Owner, this, distance, position, resultAppendList.Count, graphic.Depth, canvas.Tier, canvas.EffectiveOrder));
    }

    protected override void Wake() => canvas = Owner.Get<Canvas>();

    private static bool IsInView(Vector2 viewportPoint) => new Rect(0, 0, 1, 1).Contains(viewportPoint);

    /// <summary>
    /// Intersects the pointer's ray with the object's plane. For a plane 10 units straight ahead, a
    /// ray whose share along the plane's forward is 0.8 gives 10 / 0.8 = 12.5; a plane behind the
    /// camera gives a negative result.
    /// </summary>
    private static float DistanceTo(SceneObject plane, Camera camera, Vector2 position) =>
        Vector3.Dot(plane.Forward, plane.WorldPosition - camera.Owner.WorldPosition)
        / Vector3.Dot(plane.Forward, camera.RayThrough(position).Direction);
}
