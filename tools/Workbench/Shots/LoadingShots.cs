/*
 * Takes two pictures of the loading screen in one story, first with its notice and then later on.
 */
using Playtest;

namespace Workbench.Shots;

internal static class LoadingShots
{
    [Shots]
    public static void Loading(Studio studio) => studio.Play(Setup.Default, player =>
    {
        player.WaitFor(UI_Type_Enum.E_Loading);
        player.TakePicture("loading-notice", after: 1);
        player.TakePicture("loading", after: 2);
    });
}
