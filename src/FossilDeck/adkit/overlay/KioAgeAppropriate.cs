/// <summary>The tips on which ages the game suits.</summary>
public sealed class KioAgeAppropriate : KioPanel
{
    protected override SceneObject TextArea => content.Owner;
}
