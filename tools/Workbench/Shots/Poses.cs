using Playtest;

namespace Workbench.Shots;

internal static class Poses
{
    /// <summary>Taps a control, and takes a picture of what comes of it once that has come to rest.</summary>
    public static void TapAndShoot(this Player player, UI_Type_Enum screen, string path, string picture)
    {
        player.Tap(screen, path);
        player.TakePicture(picture, after: 2);
    }
}
