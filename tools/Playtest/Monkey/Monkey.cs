/*
 * Play draws a weighted random move, carries it out and lets some time pass, until its time is
 * used up. Look runs after the move and again after the wait; it checks the data and compares
 * screens and progress with what the previous Look stored, which is how events get into the tally.
 * FindTheMenu can be one of the moves or be called by itself, and throws if the menu cannot be
 * reached or shows the wrong number of diamonds.
 */
using Desktop;
using static UI_Type_Enum;

namespace Playtest;

/// <summary>Plays one start of the game at random, and checks its <see cref="Soundness"/> after every move.</summary>
public sealed partial class Monkey(Player player, Random random)
{
    private const double SecondsToFindTheMenu = 300;

    private HashSet<string> open = [];
    /// <summary>
    /// Starts from the loaded save, so that progress made before this start is not counted as an
    /// event.
    /// </summary>
    private (int Step, int Stage, long Cards) last = Progress(player.Data);
    private bool wasInVideo;

    public Tally Seen { get; } = new();

    private HeadlessHost Host => player.Host;

    /// <summary>
    /// An open menu is not enough: the tutorial must be over, time must run at its normal pace, no
    /// other view may be open, and the map button must be tappable.
    /// </summary>
    private bool IsAtMenu => player.Data.GuideIndex == DataManager.GuideDone && Clock.Pace == 1
        && Player.Views().Count() == 1 && player.IsOpen(E_Menu) && Player.CanTap(player.Screen(E_Menu).At("bottom/mapbtn"));

    public void Play(double seconds)
    {
        // The time is tested only between moves, so the last move and its wait may run past the
        // end.
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end; Look())
        {
            // The bounds are cumulative, in thousandths: below 600 is a 60% chance, 600 to 659 is
            // 6%, and the menu search gets the last 0.5%.
            Action move = random.Next(1000) switch
            {
                < 600 => () => Tap(AimAtControl()),
                < 660 => () => Tap(Anywhere()),
                < 720 => () => TapTwice(AimAtControl()),
                < 770 => TapSeveralAtOnce,
                < 860 => () => Drag(random.Next(2) == 0 ? AimAtControl() : Anywhere(), random.Pick([20, 200, 1500])),
                < 890 => () => Hold(AimAtControl()),
                < 900 => LoseARelease,
                < 940 => TurnTheWheel,
                < 985 => () => Wait(random.NextDouble() * 8),
                < 990 => Stall,
                < 995 => ChangeTheCalendar,
                _ => FindTheMenu,
            };
            // Set anew for each move, which also ends the very long frame that Stall leaves
            // behind.
            Host.FrameTime = TimeSpan.FromMilliseconds(random.Pick([7, 17, 17, 50]));
            move();
            Look();
            Wait(random.Pick([0, 0.1, 0.3, 0.5, 1.2]));
            Seen.Add("moves");
        }
    }

    /// <summary>Behaves for a while: finishes what is under way and closes what is open, until only the menu is left.</summary>
    public void FindTheMenu()
    {
        player.Note("look for the menu");
        Host.FrameTime = TimeSpan.FromMilliseconds(20);
        Look();
        for (var deadline = Clock.RealTime + SecondsToFindTheMenu; !IsAtMenu; Look())
        {
            if (Clock.RealTime > deadline)
            {
                throw new PlaytestException($"There is no way to the menu at tutorial step {player.Data.GuideIndex} and time scale "
                    + $"{Clock.Pace}. Open: {string.Join(", ", open)}.");
            }

            // An open pack gets a drag from the centre in about one round of four, as taps alone
            // might not finish it.
            if (player.IsOpen(E_OpenPackage) && random.Next(4) == 0)
                Drag(Display.Size / 2, 600);
            else
                Tap(AimAtControl(isLeaving: true));
            Wait(0.5);
        }

        if (player.Read(E_Menu, "top/goldbar/gold") is var shown && shown != Wallet.Format(player.Data.Coin))
            throw new PlaytestException($"The menu shows {shown} diamonds, but the player has {player.Data.Coin}.");
        Seen.Add("ways back to the menu");
    }

    /// <summary>
    /// Summed as long, because adding up int counts would throw on overflow when a player has very
    /// many copies.
    /// </summary>
    private static (int Step, int Stage, long Cards) Progress(DataManager data) =>
        (data.GuideIndex, data.MapIndex, data.DinosaurCardCount.Sum(copies => (long)copies));

    /// <summary>Most of a run is waiting, which passes in long frames so that a run takes seconds.</summary>
    private void Wait(double seconds)
    {
        var usual = Host.FrameTime;
        Host.FrameTime = TimeSpan.FromMilliseconds(100);
        Host.Play(seconds);
        Host.FrameTime = usual;
    }

    private void Stall()
    {
        Host.FrameTime = TimeSpan.FromSeconds(random.Next(1, 20));
        player.Note($"minimise, for one frame of {Host.FrameTime}");
        Host.Runtime.SetPaused(true);
        Host.Step();
        Host.Runtime.SetPaused(false);
    }

    private void ChangeTheCalendar()
    {
        // Lands zero to nine seconds before midnight, so the day changes while the game is
        // running. At 22:00:00 with a draw of 5, the step is 1:59:55. It stands twice in the
        // choices below and so is taken half the time.
        var toMidnight = Clock.Now.Date.AddDays(1) - Clock.Now - TimeSpan.FromSeconds(random.Next(10));
        player.SetCalendar(
            Host.Time.Calendar + random.Pick([toMidnight, toMidnight, TimeSpan.FromDays(1), TimeSpan.FromHours(-30)]));
        Seen.Add("changes of day");
    }

    private void Look()
    {
        var data = player.Data;
        Soundness.Check(data);
        HashSet<string> now = [.. Player.Views().Select(view => view.GetType().Name)];
        foreach (var screen in now.Except(open))
            Seen.Add(
                screen switch { nameof(GameView) => "matches", nameof(OpenPackageView) => "packs", _ => $"visits to {screen}" });

        var progress = Progress(data);
        var isInVideo = Scenes.Roots.Any(root => root.Find(HouseFormat.Video) is { IsLive: true });
        Count("tutorials finished", data.GuideIndex == DataManager.GuideDone && last.Step < DataManager.GuideDone);
        Count("stages won", data.MapIndex > last.Stage);
        // A smaller total means that cards were given up: from 40 copies to 31 counts once,
        // however many went.
        Count("recyclings", progress.Cards < last.Cards);
        Count("videos", isInVideo && !wasInVideo);
        (open, last, wasInVideo) = (now, progress, isInVideo);

        void Count(string what, bool hasHappened) => Seen.Add(what, hasHappened ? 1 : 0);
    }
}
