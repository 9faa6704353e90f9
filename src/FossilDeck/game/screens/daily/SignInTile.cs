/// <summary>One day on the sign-in's board.</summary>
public sealed class SignInTile(SceneObject item)
{
    private Tween? pulse;

    public Sprite? Picture => item.Child<Picture>("base").Sprite;

    public void Show(bool isDue, bool isClaimed)
    {
        item.Child("mask").IsActive = isClaimed;
        item.Child("due").IsActive = isDue;
        // The pulse repeats forever, so it is stopped and the scale reset before each showing;
        // otherwise pulses would pile up, or a claimed tile would keep swelling to 1.05.
        pulse?.Stop();
        (pulse, item.Scale) = (null, Vector3.One);
        if (isDue)
            pulse = Tween.To(item, Trait.Scale, 1.05f, 0.5f).Eased(Ease.InOutQuad).Repeat(Tween.Forever, backAndForth: true);
    }
}
