using System.Runtime.InteropServices;

namespace Engine;

/// <summary>One visual with all that its ancestors do to it.</summary>
/// <param name="Clip">An index into <see cref="DrawList.Clips"/>; 0 is the screen.</param>
internal readonly record struct DrawItem(Visual Visual, Matrix4x4 Matrix, Color Tint, bool IsGrey, int Clip);

internal readonly record struct ClipArea(Rect Rect, float Radius, int Parent, Rect Visible, float Reach);

/// <summary>Walks the scene and lists what is to be seen, back to front.</summary>
internal static class DrawList
{
    /// <summary>How far the eye is from an object that turns about x or y, in units.</summary>
    private const float EyeDistance = 2200;

    private static readonly SortedList<int, List<DrawItem>> ByOrder = [];
    private static readonly List<DrawItem> Sorted = [];
    private static int depth;

    /// <summary>Counts the gatherings, so that records of earlier ones lapse without being visited.</summary>
    public static long Gathering { get; private set; }

    public static List<ClipArea> Clips { get; } = [];

    public static ReadOnlySpan<DrawItem> Gather()
    {
        (Gathering, depth) = (Gathering + 1, 0);
        Sorted.Clear();
        Clips.Clear();
        Clips.Add(new ClipArea(Display.WorldRect, 0, -1, Display.WorldRect, 0));
        foreach (var root in Scenes.RootList)
            Visit(root, new Inherited { Matrix = Matrix4x4.Identity, Tint = Color.White, ShownLayers = ~0 });

        for (var i = 0; i < ByOrder.Count; i++)
        {
            Sorted.AddRange(ByOrder.GetValueAtIndex(i));
            ByOrder.GetValueAtIndex(i).Clear();
        }

        // Nothing beneath a screen that fills the view needs drawing.
        return CollectionsMarshal.AsSpan(Sorted)[Math.Max(0, Sorted.FindLastIndex(static item => CoversScreen(item)))..];
    }

    private static bool CoversScreen(in DrawItem item) =>
        item is { Clip: 0, Tint.A: >= 1, Matrix: { M12: 0, M14: 0, M24: 0 }, Visual: { IsAdditive: false } visual }
        && visual.Owner.Rect.Bounds(item.Matrix).Inflate(0.5f) is var area
        && area.Contains(Display.WorldRect.Min) && area.Contains(Display.WorldRect.Max)
        && visual.IsSolid;

    private static void Visit(SceneObject item, Inherited state)
    {
        if (!item.IsLive || item.Scale.X == 0 || item.Scale.Y == 0)
            return;

        var local = LocalMatrix(item);
        Mask? mask = null;
        foreach (var component in item.ComponentSpan)
        {
            if (component is VisualGroup { IsEnabled: true } group)
                (state.Tint, state.IsGrey) = (state.Tint * group.Tint with { A = group.Opacity }, state.IsGrey || group.IsGrey);
            else if (component is Button button)
                (state.Tint, local) = (state.Tint * button.Tint, Matrix4x4.CreateScale(button.Squeeze) * local);
            else if (component is Canvas canvas && !Enter(canvas, ref state))
                return;
            else if (component is Mask { IsEnabled: true } found)
                mask = found;
        }

        if (state.Tint.A <= 0)
            return;

        state.Matrix = local * state.Matrix;
        var clip = Clips[state.Clip];
        if (state.Clip > 0 && !item.Rect.IsEmpty && !item.Rect.Bounds(state.Matrix).Inflate(clip.Reach).Overlaps(clip.Visible))
            return;

        if (state.Items is not null && (state.ShownLayers >> item.Layer & 1) != 0)
            AddVisuals(item, state, clip.Visible);
        if (mask is not null)
        {
            var area = item.Rect.Bounds(state.Matrix);
            Clips.Add(new ClipArea(area, mask.Radius * MathF.Abs(state.Matrix.M22), state.Clip, area.Intersect(clip.Visible), mask.Reach));
            state.Clip = Clips.Count - 1;
        }

        foreach (var child in item.ChildSpan)
            Visit(child, state);
    }

    private static void AddVisuals(SceneObject item, in Inherited state, Rect visible)
    {
        foreach (var component in item.ComponentSpan)
        {
            if (component is not Visual { IsEnabled: true } visual)
                continue;

            var isCulled = !visual.Extent.Bounds(state.Matrix).Overlaps(visible);
            visual.Drawn.Note(depth++, isCulled);
            if (!isCulled && visual.Color.A > 0)
                state.Items!.Add(new DrawItem(visual, state.Matrix, state.Tint * visual.Tint, state.IsGrey, state.Clip));
        }
    }

    private static bool Enter(Canvas canvas, ref Inherited state)
    {
        if (state.Items is null && canvas.Camera.OrNull() is { } camera)
        {
            state.ShownLayers = camera.IsRunning ? camera.ShownLayers : 0;
            state.Matrix *= Matrix4x4.CreateTranslation(-camera.Owner.WorldPosition with { Z = 0 });
        }

        if ((canvas.Order ?? (state.Items is null ? 0 : null)) is { } order && !ByOrder.TryGetValue(order, out state.Items))
            ByOrder[order] = state.Items = [];
        return canvas.IsEnabled;
    }

    private static Matrix4x4 LocalMatrix(SceneObject item)
    {
        var matrix = item.LocalMatrix;
        if (item.Rotation is { X: 0, Y: 0 })
            return matrix;

        // Seen from straight ahead of its own pivot and then laid flat, so that a flip looks the same anywhere on the screen.
        var (alongX, alongY, place) = (matrix.M13 / EyeDistance, matrix.M23 / EyeDistance, matrix.Translation);
        return new Matrix4x4(
            matrix.M11 + alongX * place.X, matrix.M12 + alongX * place.Y, 0, alongX,
            matrix.M21 + alongY * place.X, matrix.M22 + alongY * place.Y, 0, alongY,
            0, 0, 1, 0,
            place.X, place.Y, 0, 1);
    }

    /// <summary>What an object takes over from its ancestors.</summary>
    private struct Inherited
    {
        public Matrix4x4 Matrix;
        public Color Tint;
        public bool IsGrey;
        public int Clip;
        public int ShownLayers;

        /// <summary>Where its visuals go; none outside any canvas.</summary>
        public List<DrawItem>? Items;
    }
}
