using KioType;

/// <summary>An information panel that takes its text and look from the config of the current channel.</summary>
public abstract class KioPanel : SceneComponent
{
    /// <summary>The channels in the order of <see cref="configs"/>. Any other uses the first config.</summary>
    private static readonly Channel[] ConfigOrder = [Channel.HUAWEI, Channel.XIAOMI, Channel.VIVO, Channel.OPPO, Channel.P_4399];

    [Stored] public List<KioPanelConfig> configs = [];
    public KioPanelConfig config = null!;
    [Stored] public Label content = null!;
    [Stored] public Picture panel = null!;
    [Stored] public Picture close = null!;

    /// <summary>The object that the config's insets place.</summary>
    protected abstract SceneObject TextArea { get; }

    public void Adapt()
    {
        config = configs.ElementAtOrDefault(Array.IndexOf(ConfigOrder, KioGlobal.GetChannel())) ?? configs[0];
        Owner.KeepAcrossScenes();
        panel.Sprite = config.panel;
        panel.SizeToSprite();
        EnlargeBackground();

        close.Sprite = config.close;
        close.SizeToSprite();
        content.Color = config.color == KioWordColor.BLACK ? Color.Black : Color.White;
        content.Text = config.content;
    }

    public void ClosePanel()
    {
        Camera.Main?.IsEnabled = true;
        Owner.IsActive = false;
    }

    protected override void Wake()
    {
        Adapt();
        TextArea.SetCorners(new Vector2(config.left, config.bottom), -new Vector2(config.right, config.top));
    }

    private void EnlargeBackground()
    {
        var (canvas, own) = (Scenes.Find(KioTools.ObjectName)?.Size ?? Display.Size, panel.Owner.Size);
        var scale = Display.Size.X > Display.Size.Y ? 0.85f * canvas.Y / own.Y : 0.8f * canvas.X / own.X;
        if (scale > 1)
            panel.Owner.Scale = new Vector3(scale, scale, 0);
    }
}
