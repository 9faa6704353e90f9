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

        player.Wait(2);
        KioGlobal.StartAds().CallAds("nat1").CallAds("nat1").CallAds("nat1");
        player.Idle(TimeSpan.FromMinutes(1));
        KioGlobal.StartAds().CallAds("nat1").CallAds("nat1").CallAds("nat1");
        Shoot(player, "advert-interstitial");
        player.DismissAdverts();

        KioGlobal.StartAds().CallAds("pat");
        player.Open(E_Lottery);
        Shoot(player, "advert-patch");
        KioGlobal.StartAds().CallAds("cpat").CallAds("flo").CallRefreshBanner("ban", true);
        Shoot(player, "advert-match");
    });

    private static void Shoot(Player player, string name)
    {
        player.Wait(1);
        player.TakePicture(name);
    }
}
