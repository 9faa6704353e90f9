namespace Playtest;

public sealed partial class Player
{
    /// <summary>A control that moves further than this in a frame is still sliding in, and could slip from under a tap.</summary>
    private const float RestingStep = 6;

    /// <summary>Fractions of a rectangle at which a tap is tried, from the middle outwards.</summary>
    private static readonly Vector2[] Aims =
        [.. Enumerable.Range(0, 25).Select(i => new Vector2(i % 5 + 0.5f, i / 5 + 0.5f) / 5)
            .OrderBy(aim => (aim - new Vector2(0.5f)).Length())];

    /// <summary>Whether a tap could reach the object now.</summary>
    public static bool CanTap(SceneObject target) => AimAt(target) is not null;

    /// <summary>
    /// Waits for the object to come to rest within reach, and taps it. Fails if something else would get the tap.
    /// </summary>
    public void Tap(SceneObject target) => Do($"tap {target.Path}", () => Host.Tap(Reach(target)));

    /// <summary>Taps whatever lies at a screen point.</summary>
    public void TapAt(Vector2 screenPoint) => Do($"tap at {screenPoint}", () => Host.Tap(screenPoint));

    /// <summary>Lets a screen settle, and taps several of its controls before the game has had a frame to react.</summary>
    public void TapInOneFrame(UI_Type_Enum screen, params string[] paths) => Do($"tap {string.Join(", ", paths)} in one frame", () =>
    {
        Host.Play(1);
        foreach (var point in paths.Select(path => Display.CentreOf(Screen(screen).At(path))))
        {
            Input.Post(new InputEvent(InputKind.Press, point));
            Input.Post(new InputEvent(InputKind.Release, point));
        }
    });

    public void Hold(SceneObject target, double seconds) => Do($"hold {target.Path} for {seconds} s", () =>
    {
        var point = Reach(target);
        Host.Send(InputKind.Press, point);
        Host.Play(seconds);
        Host.Send(InputKind.Release, point);
    });

    /// <summary>Drags from the middle of an object by some screen units, y up.</summary>
    public void Drag(SceneObject from, Vector2 by, int frames = 10) =>
        Do($"drag {from.Path} by {by}", () => Host.Drag(Display.CentreOf(from), Display.CentreOf(from) + by, frames));

    /// <summary>Turns the wheel over an object; positive is away from the user.</summary>
    public void Wheel(SceneObject over, float notches) =>
        Do($"turn the wheel by {notches} over {over.Path}", () => Host.Send(InputKind.Wheel, Display.CentreOf(over), notches));

    public void PressBack() => Do("press Back", () => Host.Send(InputKind.Back));

    private static Vector2? AimAt(SceneObject target)
    {
        if (!target.IsLive)
            return null;

        // A button's caption stands for the button, and a plain object for whatever lies in it.
        var control = (target.GetAbove<IPressable>() as SceneComponent)?.Owner;
        var box = target.WorldRect;
        foreach (var aim in Aims)
        {
            var point = box.Min + aim * box.Size + Display.Size / 2;
            if (control is not null && PointerRouter.ControlAt(point) == control)
                return point;
            if (control != target && PointerRouter.ObjectAt(point)?.IsWithin(target) is true)
                return point;
        }

        return null;
    }

    private static string WhyUnreachable(SceneObject target) =>
        !target.IsLive ? "it is not active"
        : CanTap(target) ? "it keeps moving"
        : PointerRouter.ObjectAt(Display.CentreOf(target)) is { } other ? $"{other.Path} would get the tap"
        : $"nothing takes a tap at {Display.CentreOf(target)}";

    private Vector2 Reach(SceneObject target)
    {
        var last = new Vector2(float.MaxValue);
        Await(IsAtRest, Patience, () => $"{target.Path} cannot be tapped: {WhyUnreachable(target)}.");
        return AimAt(target)!.Value;

        bool IsAtRest()
        {
            (var before, last) = (last, Display.CentreOf(target));
            return Vector2.Distance(before, last) < RestingStep && CanTap(target);
        }
    }
}
