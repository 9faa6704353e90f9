/// <summary>The privacy text that the menu opens. Each opening is a new copy, outside the screen manager.</summary>
public sealed class PrivacyView : SceneComponent
{
    private const float ClosingTime = 0.2f;

    [Stored] public ScreenFit canvasScaler = null!;
    [Stored] public SceneObject content = null!;
    private Button confirmbtn = null!;

    /// <summary>The advertising kit's own panel shows the same text.</summary>
    [Stored] private KioPanelConfig policy = null!;

    private Popup Sheet => confirmbtn.Owner.GetAbove<Popup>()!;

    protected override void Wake()
    {
        content.Require<Label>().Text = policy.content;
        confirmbtn = Owner.Find("popup/confirmbtn")!.Require<Button>();
        confirmbtn.Clicked += Confirm;
        Sheet.Show();
    }

    private void Confirm()
    {
        Sheet.HideWithClick();
        Owner.Destroy(ClosingTime);
    }
}
