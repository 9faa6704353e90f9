using KioType;

/// <summary>Keeps a button from promising a video on the channel that pays at once.</summary>
public sealed class VideoSign : SceneComponent
{
    [Stored] private Picture Picture { get; set; } = null!;

    [Stored] private Sprite? Otherwise { get; set; }

    protected override void Enable()
    {
        if (KioGlobal.GetChannel() == Channel.NONE)
            Picture.Sprite = Otherwise;
    }
}
