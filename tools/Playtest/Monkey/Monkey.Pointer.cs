namespace Playtest;

public sealed partial class Monkey
{
    /// <summary>What the controls that lead out of a screen are called.</summary>
    private static readonly string[] WaysOut = ["closebtn", "confirmbtn", "skipbtn", "cancel", "mask"];

    private static void Post(InputKind kind, Vector2 point) => Input.Post(new InputEvent(kind, point));

    private static void FindButtons(IReadOnlyList<SceneObject> items, List<Button> found)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsLive || item.Get<VisualGroup>() is { BlocksPointer: false })
                continue;
            if (item.Get<Button>() is { } button && item.WorldRect.Overlaps(Display.WorldRect))
                found.Add(button);
            FindButtons(item.Children, found);
        }
    }

    /// <summary>A little beyond the screen too, where a wide window has its bars.</summary>
    private Vector2 Anywhere() => (Fraction() * 1.1f - new Vector2(0.05f)) * Display.Size;

    private Vector2 Fraction() => new(random.NextSingle(), random.NextSingle());

    /// <summary>A point on a control that a tap would really reach; anywhere if there is none.</summary>
    private Vector2 AimAtControl(bool isLeaving = false)
    {
        List<Button> buttons = [];
        FindButtons(Scenes.Roots, buttons);

        // Eighty tiles together count as one control, or nothing beside them would ever be tried.
        var kinds = buttons.GroupBy(button => (button.Name, button.Owner.Parent?.Name));
        var lots = kinds.SelectMany(kind => kind.Select(button => (button.Owner, Lot: Draw(button) * kind.Count())));
        foreach (var (control, _) in lots.OrderBy(entry => entry.Lot))
        {
            var area = control.WorldRect.Intersect(Display.WorldRect);
            var point = area.Min + Fraction() * area.Size + Display.Size / 2;
            if (PointerRouter.ControlAt(point) == control)
                return point;
        }

        return Anywhere();

        // The lowest lot wins, and it is a control's as often as its weight says.
        double Draw(Button button) => -Math.Log(1 - random.NextDouble()) / Weight(button);

        double Weight(Button button) =>
            !button.Reacts ? 0.1
            : isLeaving ? (WaysOut.Contains(button.Name) ? 30 : 1)
            : button.Name is "closebtn" or "skipbtn" ? 0.5 : 1;
    }

    private void Tell(string what, Vector2 point) => player.Note($"{what} {PointerRouter.ObjectAt(point)?.Path} at {point}");

    private void Tap(Vector2 point)
    {
        Tell("tap", point);
        Host.Tap(point);
    }

    private void TapTwice(Vector2 point)
    {
        Tap(point);
        Host.Step(random.Next(4));
        Tap(point);
    }

    /// <summary>As when a slow frame has let the clicks pile up.</summary>
    private void TapSeveralAtOnce()
    {
        var point = AimAtControl();
        for (var taps = random.Next(1, 4); taps > 0; taps--, point = random.Next(2) == 0 ? point : AimAtControl())
        {
            Tell("within one frame, tap", point);
            Post(InputKind.Press, point);
            Post(InputKind.Release, point);
        }

        Host.Step();
    }

    private void Drag(Vector2 from, float reach)
    {
        var by = (Fraction() * 2 - Vector2.One) * reach;
        Tell($"drag by {by}", from);
        Host.Drag(from, from + by, random.Next(1, 6));
    }

    private void Hold(Vector2 point)
    {
        Tell("hold", point);
        Host.Send(InputKind.Press, point);
        Wait(random.NextDouble() * 3);
        Host.Send(InputKind.Release, point);
    }

    /// <summary>As when the window loses the focus in the middle of a click.</summary>
    private void LoseARelease()
    {
        var point = AimAtControl();
        Tell("press and never release", point);
        Host.Send(InputKind.Press, point);
    }

    private void TurnTheWheel()
    {
        var (point, notches) = (Anywhere(), random.Pick([-30, -3, -1, 1, 3, 30]));
        Tell($"turn the wheel by {notches} over", point);
        Host.Send(InputKind.Wheel, point, notches);
    }
}
