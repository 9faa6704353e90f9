using Engine;
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Bench;

/// <summary>Plays match after match, on the map and in the arena by turns, and counts what a leak would make grow.</summary>
internal sealed class Marathon(Player player, FrameMeter meter)
{
    private const int Reports = 10;

    public void Report(int matches)
    {
        Console.WriteLine("matches  heap KB  objects  tweens  resident MB");
        for (var played = 1; played <= matches; played++)
        {
            // Drawing them all would take an hour.
            var isReported = played == 1 || played * Reports % matches < Reports;
            if (isReported)
                Play(played);
            else
                meter.WithoutDrawing(() => Play(played));
            if (isReported)
                Count(played);
        }
    }

    private static void Count(int played)
    {
        var (heap, objects) = (GC.GetTotalMemory(forceFullCollection: true), Scenes.Roots.Sum(root => root.Subtree().Count()));
        Console.WriteLine($"{played,7}{heap / 1000,9}{objects,9}{Tweens.Count,8}{Environment.WorkingSet / 1_000_000,13}");
    }

    private void Play(int number)
    {
        var isOnMap = number % 2 == 1 && player.Data.MapIndex < DataManager.Stages;
        player.Tap(E_Menu, isOnMap ? "mapbtn" : "battlebtn");
        if (isOnMap)
            player.ChooseStage();
        else
            player.ChooseOpponent();
        player.StartMatch();
        player.WatchMatch();
        player.LeaveMatch();
    }
}
