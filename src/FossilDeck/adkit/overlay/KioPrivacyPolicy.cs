/// <summary>The privacy policy, whose text scrolls.</summary>
public sealed class KioPrivacyPolicy : KioPanel
{
    [Stored] public Picture maskView = null!;

    protected override SceneObject TextArea => maskView.Owner;
}
