using static UI_Type_Enum;

namespace Playtest;

/// <summary>Follows the tutorial as a new player does: by tapping where it points.</summary>
public static class Tutorial
{
    private const double LongestMatch = 60;

    /// <summary>Plays from the current step until that one is reached.</summary>
    /// <param name="atPanel">Called with each step's panel once it shows and has come to rest.</param>
    public static void FollowTutorial(
        this Player player, int until = DataManager.GuideDone, Action<int, SceneObject>? atPanel = null)
    {
        var guide = player.WaitFor(E_Guide);
        while (player.Data.GuideIndex < until)
        {
            var step = player.Data.GuideIndex;
            var panel = guide.Children[step + 1];
            player.Note($"tutorial step {step}");
            for (var taps = 0; step == GuideStep.KeepCards && !panel.IsLive && taps < 100; taps++)
            {
                player.TapAt(Display.Size / 2);
                player.Wait(0.4);
            }

            player.WaitUntil(() => panel.IsLive, LongestMatch);
            player.Wait(0.8);
            atPanel?.Invoke(step, panel);
            if (step == GuideStep.TearPack)
                player.Host.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(0, 400));
            else
                player.Tap(panel.At("btn"));
            player.WaitUntil(() => player.Data.GuideIndex > step);
        }
    }
}
