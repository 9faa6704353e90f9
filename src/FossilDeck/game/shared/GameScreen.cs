/// <summary>What the game's screens have in common: the managers at hand, and the steps that most of their buttons take.</summary>
public abstract class GameScreen : BaseView
{
    protected static DataManager Data => DataManager.Get();

    protected static GameManager Match => GameManager.Get();

    protected static UIManager Screens => UIManager.Get();

    protected static UIData Art => Screens.UIData;

    protected static void Click() => Feedback.Click();

    protected static void Notify(UIEvent name) => UINotify.Get().SendNotification(name);

    /// <summary>Closes into the pool with the click sound.</summary>
    protected void Close() => Destroy(true, true);

    /// <summary>Closes, and has the menu underneath refresh its red dots.</summary>
    protected void CloseToMenu()
    {
        Close();
        Notify(UIEvent.UpdateRedPoint);
    }
}
