/*
 * Opens the screens one after another and records the frames from the tap until shortly after each
 * screen has come. The loading is measured first, since all the rest starts from the menu. Later
 * steps lean on earlier ones: a pack is bought on the package screen just opened, and a stage is
 * chosen on the map just opened. Between the chains all views are closed, so that each starts from
 * a bare menu.
 */
using System.Diagnostics;
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Bench;

/// <summary>
/// Visits every screen for the first time, by the player's way where there is one, and reports its longest frame.
/// </summary>
internal sealed class Openings(Player player, FrameMeter meter)
{
    private static readonly (UI_Type_Enum Screen, string Button)[] FromMenu =
    [
        (E_CardInventory, "cardinventorybtn"), (E_Store, "storebtn"), (E_Battle, "battlebtn"), (E_SignIn, "signbtn"),
        (E_Lottery, "lotterybtn"), (E_DailyReward, "dailyrewardbtn"), (E_TimeLimitedGift, "timelimitedbtn"),
        (E_TimeLimitedPackage, "limitcardpackagebtn"),
    ];

    public void Report()
    {
        Console.WriteLine("Longest frame of each first opening (of which step):");
        Print("(while loading)", meter.Record(LoadAtTheGamesPace));
        Time(E_Menu, player.FinishLoading);
        foreach (var (screen, button) in FromMenu)
        {
            Time(screen, () => player.Tap(E_Menu, button));
            player.ReturnToMenu();
        }

        Time(E_CardPackage, () => player.Tap(E_Menu, "cardpackagebtn"));
        Time(E_OpenPackage, player.BuyPack);
        Print("(the whole pack)", meter.Record(player.OpenPack));
        player.ReturnToMenu();

        Time(E_Map, () => player.Tap(E_Menu, "mapbtn"));
        Time(E_Prepare, player.ChooseStage);
        Time(E_Game, player.StartMatch);
        Print("(the whole match)", meter.Record(player.WatchMatch));
        player.LeaveMatch();

        Time(E_Agreement, () => player.Open(E_Agreement));
        player.ReturnToMenu();
        // The guide is opened with a step still to do, and the save is marked as done again before
        // the return to the menu.
        player.Data.GuideIndex = GuideStep.OpenMap;
        Time(E_Guide, () => player.Open(E_Guide));
        player.Data.GuideIndex = DataManager.GuideDone;
        player.ReturnToMenu();
    }

    /// <summary>
    /// The screen is looked up only if it is open, so this is false, not a failure, before loading
    /// has begun.
    /// </summary>
    private bool IsNearlyLoaded => player.IsOpen(E_Loading) && player.Screen(E_Loading).GetBelow<Engine.Slider>()!.Value > 0.989f;

    private static void Print(string name, List<FrameCost> frames)
    {
        // MaxBy throws on an empty list of structs, so a story must play at least one frame.
        var longest = frames.MaxBy(frame => frame.Whole);
        Console.WriteLine(FormattableString.Invariant($"  {name,-22}{longest.Whole,7:F1} ms  ({longest.Step:F1})"));
    }

    /// <summary>Pictures are decoded on another thread meanwhile, which must have as long for it as it has for a player.</summary>
    private void LoadAtTheGamesPace()
    {
        while (!IsNearlyLoaded)
        {
            var began = Stopwatch.GetTimestamp();
            player.Host.Step();
            // Sleeps for what is left of the frame: a step of 5 ms leaves about 11.7 of 16.7 ms,
            // and one of 20 ms leaves nothing. The sleep lies between frames and so is not in
            // their cost.
            if (player.Host.FrameTime - Stopwatch.GetElapsedTime(began) is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
        }
    }

    /// <summary>
    /// The wait after the screen has come takes in the frames of its entrance too.
    /// </summary>
    private void Time(UI_Type_Enum screen, Action open) => Print($"{screen}", meter.Record(() =>
    {
        open();
        player.WaitFor(screen);
        player.Wait(0.6);
    }));
}
