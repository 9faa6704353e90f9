namespace Engine;

/// <summary>Scales an outermost canvas so that a layout made for one size covers the screen.</summary>
public sealed class ScreenFit : SceneComponent
{
    [Stored] public Vector2 DesignSize { get; set; } = Display.Size;

    /// <summary>0 makes the widths agree, 1 the heights.</summary>
    [Stored]
    public float Match
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Fit();
        }
    }

    protected override void Enable() => Fit();

    private void Fit()
    {
        var ratio = Display.Size / DesignSize;
        var scale = MathF.Pow(2, float.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), Math.Clamp(Match, 0, 1)));
        (Owner.Scale, Owner.Size) = (new Vector3(scale), Display.Size / scale);
    }
}
