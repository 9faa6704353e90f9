/*
 * Holds back loading until the player agrees. IsDue tells whether to ask: it counts anything but a
 * stored true as no consent, and is false off a channel. Wake hooks the buttons: confirming leads
 * to Accept, which stores the consent and opens the loading screen, cancelling quits the game, and
 * the detail button opens a popup.
 */
using KioType;

/// <summary>Asks for the player's consent before the game loads on an advertising channel.</summary>
public sealed class AgreementView : GameScreen
{
    public const string ConsentKey = "Agreement";

    private Button? confirmbtn;
    private Button? cancelbtn;
    private Button? detailbtn;
    private SceneObject? popup;
    private Button? popupconfirmbtn;

    /// <summary>The game runs on a channel and the player has not agreed yet.</summary>
    public static bool IsDue =>
        KioGlobal.GetChannel() != Channel.NONE
        && !(SaveGameStore.TryLoad(ConsentKey, out bool agreed) == LoadResult.Loaded && agreed);

    public void DetailPopupControl(bool enable)
    {
        if (enable)
            popup?.Require<Popup>().Show();
        else
            popup?.Require<Popup>().Hide();
    }

    protected override void Wake()
    {
        // These lookups may give null, and a missing button is then left without a handler by the
        // ?. below.
        confirmbtn = GetChildComponent<Button>("root/confirmbtn", false);
        cancelbtn = GetChildComponent<Button>("root/cancelbtn", false);
        detailbtn = GetChildComponent<Button>("root/detailbtn", false);
        popup = GetChild("popup", true);
        popupconfirmbtn = popup?.Find("confirmbtn")?.Get<Button>();

        confirmbtn?.Clicked += Accept;
        cancelbtn?.Clicked += () => AdManager.Get().Quit();
        detailbtn?.Clicked += () => DetailPopupControl(true);
        popupconfirmbtn?.Clicked += () => DetailPopupControl(false);
    }

    private void Accept()
    {
        Destroy(false, true);
        SaveGameStore.Save(ConsentKey, true);
        Screens.CreateView(UI_Type_Enum.E_Loading);
    }
}
