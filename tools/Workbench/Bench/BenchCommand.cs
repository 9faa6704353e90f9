/*
 * Measures the game in this process, drawing to a window if one opens and otherwise to a surface
 * in memory. One player and one frame meter are handed from measurement to measurement, so the
 * game's state carries over. The openings must come first, because a screen can be opened for the
 * first time only once. The figures of the scenes are held back until the end, so that the JSON is
 * the last line printed.
 */
using System.CommandLine;
using System.Text.Json;
using Desktop;
using Engine;
using Playtest;

namespace Workbench.Bench;

/// <summary>
/// Measures the real game: stalls, memory and the frames of six scenes. The last line is JSON, for other programs.
/// </summary>
internal static class BenchCommand
{
    private const int Width = 540, Height = 960;

    /// <summary>
    /// A save with twelve copies of every card and a chosen team, so that the scenes have a full
    /// collection to draw.
    /// </summary>
    private static readonly Setup Veteran = Setup.AllCards.With(save =>
    {
        (save.Coin, save.MapIndex, save.DinosaurCardSlot) = (123_456_789, 22, [79, 76, 70]);
        Array.Fill(save.DinosaurCardCount, 12);
    });

    public static Command Create()
    {
        Option<int> matches = new("--matches") { Description = "Also play this many matches, such as 500, and report what grows." };
        Command command = new("bench", "Measure frame times, allocation, stalls and memory.") { matches };
        command.SetAction(line =>
        {
            NativeHeap.ReturnLargeBlocks();
            Scenario.PlayInThisProcess(Veteran, player => Measure(player, line.GetValue(matches)));
        });
        return command;
    }

    private static void Measure(Player player, int matches)
    {
        using var window = TryOpenWindow();
        // Just one of window and canvas is null, which is what the canvas! below relies on.
        using var canvas = window is null ? new PixelSurface(Width, Height) : null;
        Console.WriteLine($"Drawing {Width} x {Height} with {(window is { UsesOpenGl: true } ? "OpenGL" : "the CPU")}.");
        var meter = window is null ? new FrameMeter(player.Host, canvas!) : new FrameMeter(player.Host, window);

        new Openings(player, meter).Report();
        ReportMemory("every screen");

        var scenes = new BenchScenes(player, meter).Play();
        ReportMemory("the scenes");
        // Without the option the value is 0 and the marathon is skipped.
        if (matches > 0)
            new Marathon(player, meter).Report(matches);
        Console.WriteLine(JsonSerializer.Serialize(scenes));
    }

    private static void ReportMemory(string after) =>
        Console.WriteLine($"Resident after {after}: {Environment.WorkingSet / 1_000_000} MB");

    private static GameWindow? TryOpenWindow()
    {
        try
        {
            return new GameWindow("Fossil Deck bench", Height, isThrottled: false);
        }
        catch (WindowException)
        {
            // The null makes Measure fall back to the canvas.
            return null;
        }
    }
}
