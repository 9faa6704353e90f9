/*
 * Extends the player with the steps that the openings, scenes and marathon share. They are built
 * to be chained: a stage or an opponent is chosen, then the match is started, watched and left,
 * and a pack is bought before it is opened. Each expects its screen to be open or about to open,
 * and LeaveMatch ends on the menu, ready for the next errand.
 */
using Engine;
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Bench;

/// <summary>The stretches of play that the measurements are made of.</summary>
internal static class Errands
{
    private const double LongestMatch = 120;

    /// <summary>Closes all that lies on the menu, and whatever the menu then opens by itself.</summary>
    public static void ReturnToMenu(this Player player)
    {
        player.WaitFor(E_Menu);
        // Looks again after each closing, since the menu may have opened something new. Children
        // without a view give null, which the pattern rejects, and the last view found is closed
        // first.
        while (UIManager.Get().CanvasRoot.Children.Select(child => child.Get<BaseView>())
            .LastOrDefault(view => view is { isShowing: true } and not MenuView) is { } top)
        {
            top.Destroy(isPushInPool: true, requaireCloseSfx: false);
            player.Wait(0.4);
        }
    }

    /// <summary>
    /// The stages are children in the order of the map, so the save's MapIndex must be below their
    /// number.
    /// </summary>
    public static void ChooseStage(this Player player) =>
        player.Tap(player.WaitFor(E_Map).At("content").Children[player.Data.MapIndex].At("selectbtn"));

    public static void ChooseOpponent(this Player player)
    {
        // With no opponent marked true, the switch button is tapped and the wait below lasts until
        // one is. The first marked one is then taken: false, true, true taps mid/#1.
        if (!player.Data.BattleEnemyState.Contains(true))
            player.Tap(E_Battle, "bottom/switchbtn");
        player.WaitUntil(() => player.Data.BattleEnemyState.Contains(true));
        player.Tap(E_Battle, $"mid/#{Array.IndexOf(player.Data.BattleEnemyState, true)}");
    }

    public static void StartMatch(this Player player)
    {
        player.Tap(E_Prepare, "mid/startbtn");
        player.WaitFor(E_Game);
    }

    /// <summary>Watches the three rounds and the ending's entrance.</summary>
    public static void WatchMatch(this Player player)
    {
        var ending = player.Screen(E_Game).At("ending");
        player.WaitUntil(() => ending.IsLive, LongestMatch);
        player.Wait(2);
    }

    public static void LeaveMatch(this Player player)
    {
        // The popup does not come with every ending. Where it does, it is confirmed before the
        // buttons are tried.
        if (player.Sees(E_Game, "ending/popup"))
        {
            player.Tap(E_Game, "ending/popup/confirmbtn");
            player.Wait(2);
        }

        // Takes the confirm button if it can be tapped, and the close button if not.
        player.Tap(E_Game, Player.CanTap(player.Screen(E_Game).At("btns/confirmbtn")) ? "btns/confirmbtn" : "btns/closebtn");
        player.ReturnToMenu();
    }

    public static void BuyPack(this Player player)
    {
        player.Tap(E_CardPackage, "root/items/#3");
        player.Tap(E_CardPackage, "popup/confirmbtn");
        player.WaitFor(E_OpenPackage);
    }

    /// <summary>Tears the pack, turns each card and closes the summary.</summary>
    public static void OpenPack(this Player player)
    {
        player.Wait(1);
        player.Drag(player.Screen(E_OpenPackage), new Vector2(0, 200));
        player.Wait(2);
        // One tap for each card, with a wait before it for the card to turn.
        for (var card = 0; card < DataManager.PackSize; card++)
        {
            player.Wait(1.5);
            player.Tap(E_OpenPackage, "root/mask");
        }

        player.Wait(2);
        player.Tap(E_OpenPackage, "list/confirmbtn");
        player.WaitUntilGone(E_OpenPackage);
    }
}
