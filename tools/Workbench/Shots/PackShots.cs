/*
 * Pictures the buying and opening of card packs. Screens goes the whole way by taps, from the
 * shop's confirmation to the summary, while Film sends the opening screen a fixed pack and makes a
 * strip of the animation. Both start from the same save and open the pack with the same swipe.
 */
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Shots;

internal static class PackShots
{
    private static readonly Setup Buyer = Setup.AfterTutorial.With(save =>
    {
        save.Coin = 5200;
        Array.Fill(save.DinosaurCardCount, 3);
    });

    [Shots]
    public static void Screens(Studio studio) => studio.Play(Buyer, player =>
    {
        player.FinishLoading();
        player.Open(E_CardPackage);
        player.Tap(E_CardPackage, "root/items/#2");
        player.TakePicture("packs-confirm", after: 0.5);
        player.Tap(E_CardPackage, "popup/confirmbtn");
        player.TakePicture("pack-sealed", after: 3);
        Swipe(player);
        player.Wait(2);
        // Each turn pictures the card on show before the tap that moves on, so the summary is up
        // only after PackSize turns.
        for (var card = 0; card < DataManager.PackSize; card++)
        {
            player.Wait(1.6);
            player.TakePicture(player.Sees(E_OpenPackage, "root/jubilee") ? "pack-rare-card" : "pack-card");
            player.Tap(E_OpenPackage, "root/mask");
        }

        player.TakePicture("pack-summary", after: 2);
        player.Tap(E_OpenPackage, "list/confirmbtn");
        player.TakePicture("packs", after: 0.5);
    });

    [Shots]
    public static void Film(Studio studio) => studio.Film(Buyer, "pack-opening", (player, film) =>
    {
        player.FinishLoading();
        player.Open(E_OpenPackage);
        UINotify.Get().SendNotification(UIEvent.OpenPackage, [3, new[] { 20, 79 }]);
        // The three calls take 6 + 16 + 14 = 36 frames, which fill four rows of the nine-column
        // strip.
        film(6, 0.26);
        Swipe(player);
        film(16, 0.14);
        player.Wait(0.3);
        player.Tap(E_OpenPackage, "root/mask");
        film(14, 0.1);
    });

    private static void Swipe(Player player) => player.Drag(player.Screen(E_OpenPackage), new Vector2(0, 200), frames: 2);
}
