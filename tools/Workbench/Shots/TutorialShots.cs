/*
 * Follows the tutorial from the default setup and pictures each panel under its step number.
 */
using Playtest;

namespace Workbench.Shots;

internal static class TutorialShots
{
    [Shots]
    public static void Steps(Studio studio) => studio.Play(Setup.Default, player =>
        player.FollowTutorial(atPanel: (step, _) => player.TakePicture($"tutorial-{step:00}")));
}
