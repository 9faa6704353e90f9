/*
 * Takes pictures of the card collection, once with a rich save and its popups, and once with two
 * of the three team slots empty. The first story is one chain of taps, so a popup that covers the
 * next button must be closed before going on.
 */
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Shots;

internal static class CollectionShots
{
    [Shots]
    public static void Collection(Studio studio) => studio.Play(Setup.AllCards.With(Veteran), player =>
    {
        player.FinishLoading();
        player.Open(E_CardInventory);
        player.TakePicture("collection");
        player.TapAndShoot(E_CardInventory, "root/mycard/#1/switchbtn", "collection-switch");
        player.Tap(E_CardInventory, "switchpopup/closebtn");
        player.Tap(E_CardInventory, "root/btnscrollview/viewport/content/#8");
        player.TapAndShoot(E_CardInventory, "root/scrollview/viewport/content/#0/card", "collection-detail");
        player.TapAndShoot(E_CardInventory, "detail/recyclebtn", "collection-recycle");
    });

    [Shots]
    public static void WithoutATeam(Studio studio) => studio.Play(Setup.AfterTutorial, player =>
    {
        player.FinishLoading();
        // Emptied after loading but before the screen is opened, so that it is built with the
        // empty slots.
        player.Data.DinosaurCardSlot[1] = player.Data.DinosaurCardSlot[2] = DataManager.EmptySlot;
        player.Open(E_CardInventory);
        player.TakePicture("collection-empty-slots");
    });

    private static void Veteran(DataManager save)
    {
        (save.Coin, save.DinosaurCardSlot) = (987_654_321, [79, 44, 72]);
        // Counts of none, one, two and three digits, to show how each fits on a card.
        foreach (var (row, copies) in new[] { (79, 128), (78, 7), (77, 0), (76, 345), (74, 0), (73, 12), (44, 9) })
            save.DinosaurCardCount[row] = copies;
    }
}
