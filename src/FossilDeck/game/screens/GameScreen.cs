/// <summary>What the game's screens have in common: the managers at hand, and the steps that most of their buttons take.</summary>
public abstract class GameScreen : BaseView
{
    protected static DataManager Data => DataManager.Get();

    protected static GameManager Match => GameManager.Get();

    protected static UIManager Screens => UIManager.Get();

    protected static UIData Art => Screens.UIData;

    protected static void Click() => Feedback.Click();

    protected static void Notify(UIEvent name) => UINotify.Get().SendNotification(name);

    /// <summary>Asks for advert placements that pay nothing.</summary>
    protected static void Advertise(params ReadOnlySpan<string> placements)
    {
        foreach (var key in placements)
            KioGlobal.StartAds().CallAds(key);
    }

    /// <summary>Hooks each button in a row of them to its place in the row.</summary>
    protected Button[] HookEach(string rowPath, Action<int> onClick)
    {
        Button[] buttons = [.. Child(rowPath).Children.Select(child => child.Require<Button>())];
        foreach (var (index, button) in buttons.Index())
            button.Clicked += () => onClick(index);
        return buttons;
    }

    /// <summary>Closes into the pool with the click sound.</summary>
    protected void Close() => Destroy(true, true);

    /// <summary>Closes, and has the menu underneath refresh its red dots.</summary>
    protected void CloseToMenu()
    {
        Close();
        Notify(UIEvent.UpdateRedPoint);
    }

    /// <summary>Closes to the menu, asking for the adverts that the menu would otherwise ask for.</summary>
    protected void CloseWithAdverts()
    {
        ShowFlag.IsSet = true;
        Advertise("nat", "pat");
        CloseToMenu();
    }
}
