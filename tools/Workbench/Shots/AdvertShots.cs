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
        Shoot(player, "agreement");
        player.Tap(E_Agreement, "root/detailbtn");
        Shoot(player, "agreement-details");
        player.Tap(E_Agreement, "popup/confirmbtn");
        player.Tap(E_Agreement, "root/privacybtn");
        Shoot(player, "agreement-privacy");
        player.Tap(Scenes.Find(KioTools.ObjectName)!.At("closebtn"));
        player.Tap(E_Agreement, "agebtn");
        Shoot(player, "agreement-age");
    });

    [Shots]
    public static void Privacy(Studio studio) => studio.Play(Setup.AfterTutorial, player =>
    {
        player.Tap(E_Menu, "privacybtn");
        Shoot(player, "privacy");
    });

    [Shots]
    public static void Adverts(Studio studio) => studio.Play(Setup.AfterTutorial.OnChannel(), player =>
    {
        player.FinishLoading();
        KioGlobal.StartAds().CallAds("video");
        player.Wait(1);
        Shoot(player, "advert-video");
        player.AbandonVideo();
        Shoot(player, "advert-abandoned");

        player.Idle(TimeSpan.FromMinutes(3));
        player.Tap(E_Menu, "lotterybtn");
        Shoot(player, "advert-interstitial");
        player.DismissAdverts();
        KioGlobal.StartAds().CallAds("pat");
        Shoot(player, "advert-patch");
    });

    [Shots]
    public static void Match(Studio studio) => studio.Play(Setup.AfterTutorial.OnChannel(), player =>
    {
        player.Tap(E_Menu, "mapbtn");
        player.DismissAdverts();
        player.Tap(E_Map, "content/#0/selectbtn");
        player.Tap(E_Prepare, "startbtn");
        player.WaitFor(E_Game);
        player.Wait(7);
        Shoot(player, "advert-match");
    });

    private static void Shoot(Player player, string name)
    {
        player.Wait(1);
        player.TakePicture(name);
    }
}
