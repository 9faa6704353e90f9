/*
 * Pictures the menu, the map and the arena. Each marked method has the studio play from a prepared
 * save, drives the player to a screen by tapping its controls, and then takes named pictures. All
 * of them go into the studio's one folder, and scenarios may run at the same time, so each needs
 * picture names of its own.
 */
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Shots;

internal static class MenuShots
{
    private static readonly Setup Veteran = Setup.AllCards.With(save =>
    {
        (save.Coin, save.MapIndex, save.BattleRewardProgress) = (123_456_789, 22, 10);
        save.DinosaurCardCount[79] = 12;
        save.DinosaurCardSlot = [79, 76, 70];
    });

    [Shots]
    public static void Menu(Studio studio) => studio.Play(Veteran, player =>
    {
        player.WaitFor(E_Menu);
        player.TakePicture("menu", after: 31);
    });

    [Shots]
    public static void WithoutCards(Studio studio) => studio.Play(Setup.AfterTutorial, player =>
    {
        player.WaitFor(E_Menu);
        // The counts are emptied in the running game, once the menu is up, so the notification
        // must follow for the menu to hear of the change.
        Array.Clear(player.Data.DinosaurCardCount);
        UINotify.Get().SendNotification(UIEvent.UpdateCard);
        player.TakePicture("menu-empty", after: 1);
    });

    [Shots]
    public static void Map(Studio studio) => studio.Play(Veteran, player =>
    {
        player.Tap(E_Menu, "bottom/mapbtn");
        player.Wait(1);
        player.Wheel(player.Screen(E_Map).At("root"), -2);
        player.TakePicture("map", after: 1);
    });

    [Shots]
    public static void Regions(Studio studio)
    {
        foreach (var stage in (int[])[44, 74, 118, 150])
        {
            // The save counts stages from zero: stage 44 is stored as 43, while its picture is
            // named map-044.
            studio.Play(Veteran.With(save => save.MapIndex = stage - 1), player =>
            {
                player.Tap(E_Menu, "bottom/mapbtn");
                player.Wait(1);
                player.TakePicture($"map-{stage:000}");
            });
        }
    }

    [Shots]
    public static void Arena(Studio studio) => studio.Play(Veteran, player =>
    {
        player.WaitFor(E_Menu);
        player.Data.BattleEnemyState[1] = false;
        player.Tap(E_Menu, "bottom/battlebtn");
        player.TakePicture("arena", after: 1);
    });
}
