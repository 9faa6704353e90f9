/*
 * Lays the picture files themselves out on contact sheets, without playing the game.
 */
using Workbench.Art;

namespace Workbench.Shots;

internal static class ArtShots
{
    [Shots]
    public static void Cards(Studio studio) => Sheet(studio, ["cards"], columns: 10, 200, 280);

    [Shots]
    public static void Portraits(Studio studio) => Sheet(studio, ["portraits"], columns: 20, 80, 80, round: true);

    [Shots]
    public static void Kit(Studio studio) =>
        Sheet(studio, ["kit", "icons", "packs", "captions", "map", "fx"], columns: 14, 130, 130);

    private static void Sheet(Studio studio, string[] folders, int columns, int cellWidth, int cellHeight, bool round = false)
    {
        // Missing folders are passed over. The folders keep the order given, and the files are
        // sorted within each.
        var pictures = folders.Select(folder => Repository.Assets($"pictures/{folder}")).Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder).Order()).ToList();
        // The sheet is named after the first folder, so the six folders of Kit end up on one
        // called kit.
        ContactSheet.Write(studio.SheetPath(folders[0]), pictures, columns, cellWidth, cellHeight, round);
    }
}
