/// <summary>One day on the sign-in's board.</summary>
public sealed class SignInTile
{
    private readonly SceneObject item;
    private Tween? pulse;

    public SignInTile(SceneObject item, Action tapped)
    {
        this.item = item;
        item.Require<Button>().Clicked += tapped;
    }

    public Sprite? Picture => item.Child<Picture>("base").Sprite;

    public void Show(bool isDue, bool isClaimed)
    {
        item.Child("mask").IsActive = isClaimed;
        item.Child("due").IsActive = isDue;
        pulse?.Stop();
        item.Scale = Vector3.One;
        pulse = isDue ? Tween.To(item, Trait.Scale, 1.05f, 0.5f).Eased(Ease.InOutQuad).Repeat(Tween.Forever, backAndForth: true) : null;
    }
}
