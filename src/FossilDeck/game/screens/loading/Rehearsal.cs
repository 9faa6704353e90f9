/// <summary>
/// Shows each of its children for one frame. A graphics driver compiles a shader when a kind of drawing is first asked of it,
/// which can take a tenth of a second; that is better spent while the game loads than as a screen opens.
/// </summary>
public sealed class Rehearsal : SceneComponent
{
    /// <summary>Seconds to wait first, so that the screen's entrance is smooth.</summary>
    [Stored] public float Delay { get; set; }

    protected override void Wake()
    {
        foreach (var child in Owner.Children)
            child.IsActive = false;
        Run(ShowInTurn());
    }

    private IEnumerator<Wait> ShowInTurn()
    {
        yield return Wait.Seconds(Delay);
        foreach (var child in Owner.Children)
        {
            child.IsActive = true;
            yield return Wait.NextFrame;
            child.IsActive = false;
        }
    }
}
