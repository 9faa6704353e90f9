/// <summary>
/// A daily feature's popup over the menu. The menu opens up to three at once: only the top one shows its board, and only
/// the lowest its shade, so that the menu stays evenly dim while they are closed one after another.
/// </summary>
public abstract class DailyPanel : GameScreen
{
    /// <summary>Opened, and no close has begun. A video's callback may find it otherwise.</summary>
    protected bool IsOpen { get; private set; }

    public override void OnInit()
    {
        IsOpen = Child("root").IsActive = true;
        InitUI();
        Restack();
    }

    public override void OnClose()
    {
        IsOpen = false;
        Restack();
    }

    /// <summary>Performs the daily reset if it is due, and shows the player's state.</summary>
    public virtual void InitUI()
    {
    }

    protected static void Pay(Prize prize)
    {
        if (prize.Pack is { } pack)
            PackRequest.Open(pack);
        else
            Wallet.Reward(prize.Diamonds);
    }

    /// <summary>What the close button does on the panels that the menu opens by itself.</summary>
    protected void Leave()
    {
        Advertise("cpat");
        CloseToMenu();
    }

    private static void Restack()
    {
        var open = Screens.CanvasRoot!.GetAllBelow<DailyPanel>().FindAll(panel => panel.IsOpen);
        foreach (var panel in open)
            panel.Stack(isLowest: panel == open[0], isTop: panel == open[^1]);
    }

    private void Stack(bool isLowest, bool isTop)
    {
        Child("shade").IsActive = isLowest;
        var root = Child("root");
        var isUncovered = isTop && !root.IsActive;
        root.IsActive = isTop;
        if (!isUncovered)
            return;

        InitUI();
        Tweens.Restart(root, "uncover");
    }
}
