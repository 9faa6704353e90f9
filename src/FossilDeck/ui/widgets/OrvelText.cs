/// <summary>A label that stays out of its canvas's hit-testing altogether while it is no hit target.</summary>
public sealed class OrvelText : Label
{
    protected override bool IsListed => IsHitTarget;
}
