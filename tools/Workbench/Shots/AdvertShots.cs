/*
 * Takes pictures of the agreement, the privacy notice and the adverts. Each method is a story of
 * its own with its own setup, and within a story each step needs the screen that the one before it
 * left. OnChannel in the setup is what the agreement and advert stories have in common.
 */
using Engine;
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Shots;

internal static class AdvertShots
{
    [Shots]
    public static void Agreement(Studio studio) => studio.Play(Setup.Default.OnChannel(hasAgreed: false), player =>
    {
        player.WaitFor(E_Agreement);
        player.TakePicture("agreement", after: 1);
        player.Tap(E_Agreement, "root/detailbtn");
        player.TakePicture("agreement-details", after: 1);
        player.Tap(E_Agreement, "popup/confirmbtn");
        player.Tap(E_Agreement, "root/privacybtn");
        player.TakePicture("agreement-privacy", after: 1);
        // This close button is not on a UI screen, so it is found through the object's name in the
        // scene.
        player.Tap(Scenes.Find(KioTools.ObjectName)!.At("closebtn"));
        player.Tap(E_Agreement, "agebtn");
        player.TakePicture("agreement-age", after: 1);
    });

    [Shots]
    public static void Privacy(Studio studio) => studio.Play(Setup.AfterTutorial, player =>
    {
        player.Tap(E_Menu, "privacybtn");
        player.TakePicture("privacy", after: 1);
    });

    [Shots]
    public static void Adverts(Studio studio) => studio.Play(Setup.AfterTutorial.OnChannel(), player =>
    {
        player.FinishLoading();
        KioGlobal.StartAds().CallAds("video");
        player.Wait(1);
        player.TakePicture("advert-video", after: 1);
        player.AbandonVideo();
        player.TakePicture("advert-abandoned", after: 1);

        player.Idle(TimeSpan.FromMinutes(3));
        player.Tap(E_Menu, "lotterybtn");
        player.TakePicture("advert-interstitial", after: 1);
        // The interstitial is cleared away first, so that it does not cover the patch in the next
        // picture.
        player.DismissAdverts();
        KioGlobal.StartAds().CallAds("pat");
        player.TakePicture("advert-patch", after: 1);
    });

    [Shots]
    public static void Match(Studio studio) => studio.Play(Setup.AfterTutorial.OnChannel(), player =>
    {
        player.Tap(E_Menu, "mapbtn");
        // An advert may lie over the map by now and would be in the way of the stage button.
        player.DismissAdverts();
        player.Tap(E_Map, "content/#0/selectbtn");
        player.Tap(E_Prepare, "startbtn");
        player.WaitFor(E_Game);
        player.Wait(7);
        player.TakePicture("advert-match", after: 1);
    });
}
