/// <summary>A picture that stays out of its canvas's hit-testing altogether while it is no hit target.</summary>
public sealed class OrvelImage : Picture
{
    public DrawRecord? canvasRenderer { get; private set; }

    public int depth => canvasRenderer?.Depth ?? -1;

    protected override bool IsListed => IsHitTarget;

    protected override void Wake() => canvasRenderer = Drawn;
}
