/*
 * Plays the scenes in a fixed order and boils the frames of each down to its figures. The menu,
 * collection and map scenes go through Steady, which plays the story twice and returns only the
 * second recording. The match and the pack are recorded once, and their taps before and after the
 * recording are left out of it.
 */
using System.Text.Json;
using Engine;
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Bench;

/// <summary>The six scenes. Each begins and ends on the menu.</summary>
internal sealed class BenchScenes(Player player, FrameMeter meter)
{
    private const int SteadyFrames = 600;

    /// <summary>
    /// Names the scene for the line that Steady prints, so Play must set it before it runs the
    /// scene.
    /// </summary>
    private string playing = "";

    public OrderedDictionary<string, SceneFigures> Play()
    {
        (string Name, Func<List<FrameCost>> Play)[] scenes =
        [
            ("menu", () => Steady(() => player.Host.Step(SteadyFrames))),
            ("menu-held", () => Steady(HoldPointer)),
            ("collection", () => Scroll("cardinventorybtn", notches: -0.16f)),
            ("map", () => Scroll("mapbtn", notches: 0.16f)),
            ("match", Match),
            ("pack", Pack),
        ];

        // Keeps the order of insertion, so the JSON lists the scenes as they were played.
        OrderedDictionary<string, SceneFigures> figures = [];
        foreach (var (name, play) in scenes)
        {
            playing = name;
            figures[name] = SceneFigures.Of(play());
            player.ReturnToMenu();
        }

        return figures;
    }

    /// <summary>Plays a story twice and counts the second time, when all that it shows has been seen before.</summary>
    private List<FrameCost> Steady(Action story)
    {
        Console.WriteLine($"First time through {playing}: {JsonSerializer.Serialize(SceneFigures.Of(meter.Record(story)))}");
        return meter.Record(story);
    }

    /// <summary>
    /// One press, 599 moves and one release. The pointer swings up to 300 to either side of the
    /// centre, and a swing takes 2π x 30, or about 188 moves, so it makes a little over three.
    /// </summary>
    private void HoldPointer()
    {
        var centre = Display.Size / 2;
        player.Host.Send(InputKind.Press, centre);
        for (var frame = 1; frame < SteadyFrames; frame++)
            player.Host.Send(InputKind.Move, centre + new Vector2(300 * MathF.Sin(frame / 30f), 0));
        player.Host.Send(InputKind.Release, centre);
    }

    /// <summary>Turns the wheel in every frame, far enough to pass all of the collection, and back again.</summary>
    private List<FrameCost> Scroll(string button, float notches)
    {
        player.Tap(E_Menu, button);
        player.Wait(1);
        // Half of the 600 turns go one way and half the other: 300 x 0.16 is 48 notches out and 48
        // back, so the second playing begins where the first began.
        return Steady(() =>
        {
            for (var frame = 0; frame < SteadyFrames; frame++)
                player.Host.Send(
                    InputKind.Wheel, Display.Size * new Vector2(0.5f, 0.3f), frame < SteadyFrames / 2 ? notches : -notches);
        });
    }

    private List<FrameCost> Match()
    {
        player.Tap(E_Menu, "mapbtn");
        player.ChooseStage();
        player.StartMatch();
        var frames = meter.Record(player.WatchMatch);
        player.LeaveMatch();
        return frames;
    }

    private List<FrameCost> Pack()
    {
        player.Tap(E_Menu, "cardpackagebtn");
        player.BuyPack();
        return meter.Record(player.OpenPack);
    }
}
