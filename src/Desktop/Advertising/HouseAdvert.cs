using System.Globalization;

namespace Desktop;

/// <summary>One place of the house overlay. It moves in real time, since game time may be held for its sake.</summary>
internal sealed class HouseAdvert : SceneComponent
{
    private const int Posters = 4;
    private const float FadeTime = 0.2f;
    private const float SmallestScale = 0.85f;

    /// <summary>Real seconds between two looks at what lies beneath a small advert.</summary>
    private const float LookInterval = 0.2f;

    private VisualGroup group = null!;
    private SceneObject card = null!;
    private Picture? poster;
    private Label? countdown;
    private Slider? progress;
    private float elapsed;
    private float nextLookAt;
    private int secondsShown;
    private bool isInTheWay;

    public event Action<HouseFormat, int>? Clicked;

    /// <summary>Raised with the unit, and whether its time ran out.</summary>
    public event Action<HouseFormat, int, bool>? Ended;

    /// <summary>What is showing; null from the moment it ends, though it still fades.</summary>
    public (HouseFormat Format, int Number)? Unit { get; private set; }

    /// <param name="turn">Counts the adverts, so that the posters take turns.</param>
    public void Show(HouseFormat format, int number, int turn)
    {
        Owner.IsActive = true;
        Unit = (format, number);
        elapsed = 0;
        nextLookAt = 0;
        secondsShown = -1;
        isInTheWay = false;
        poster?.Sprite = Assets.Require<Sprite>($"pictures/adverts/house_{turn % Posters}");
        Advance(format, 0);
        Fade(0);
    }

    public void Dismiss() => End(ranOut: false);

    protected override void Wake()
    {
        (group, card) = (Owner.Require<VisualGroup>(), Owner.Find("card")!);
        poster = card.Find("window/poster")?.Get<Picture>();
        countdown = card.Find("countdown")?.GetBelow<Label>();
        progress = card.GetBelow<Slider>();
        card.Find("closebtn")!.Require<Button>().Clicked += Dismiss;
        card.Find("window")!.Require<Button>().Clicked += () =>
        {
            if (Unit is var (format, number))
                Clicked?.Invoke(format, number);
        };
    }

    protected override void Step()
    {
        if (Unit is var (format, _))
            Advance(format, Clock.RealDelta);
        Fade(Clock.RealDelta / FadeTime);
        if (Unit is null && group.Opacity == 0)
            Owner.IsActive = false;
    }

    /// <summary>Whether a button at or below an object lies in the area, where the pointer could reach it.</summary>
    private static bool HasButtonIn(Rect area, IReadOnlyList<SceneObject> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsLive || item.Get<VisualGroup>() is { BlocksPointer: false })
                continue;
            if (item.Get<Button>() is not null && item.WorldRect.Overlaps(area)
                && PointerRouter.ControlAt(item.WorldRect.Intersect(area).Centre + Display.Size / 2) == item)
                return true;
            if (HasButtonIn(area, item.Children))
                return true;
        }

        return false;
    }

    private void Advance(HouseFormat format, float time)
    {
        elapsed += time;
        if (elapsed >= format.Seconds)
        {
            End(ranOut: true);
            return;
        }

        progress?.Value = elapsed / format.Seconds;
        if (countdown is not null && (int)MathF.Ceiling(format.Seconds - elapsed) is var seconds && seconds != secondsShown)
            countdown.Text = (secondsShown = seconds).ToString(CultureInfo.InvariantCulture);

        // A small advert outlasts the screen that asked for it, so it steps aside while it would cover a button.
        if (!format.FillsScreen && elapsed >= nextLookAt)
        {
            (nextLookAt, group.BlocksPointer) = (elapsed + LookInterval, false);
            isInTheWay = HasButtonIn(Owner.WorldRect, Scenes.Roots);
        }
    }

    private void Fade(float step)
    {
        var isWanted = Unit is not null && !isInTheWay;
        group.BlocksPointer = isWanted;

        // What is not drawn catches no pointer, and a full-screen advert must do so from its first frame.
        group.Opacity = isWanted ? Math.Clamp(group.Opacity + step, 0.01f, 1) : MathF.Max(group.Opacity - step, 0);
        card.Scale = new Vector3(float.Lerp(SmallestScale, 1, group.Opacity * (2 - group.Opacity)));
    }

    private void End(bool ranOut)
    {
        if (Unit is not var (format, number))
            return;

        Unit = null;
        Ended?.Invoke(format, number, ranOut);
    }
}
