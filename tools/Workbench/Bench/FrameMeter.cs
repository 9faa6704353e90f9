using System.Diagnostics;
using Desktop;
using Engine;

namespace Workbench.Bench;

/// <param name="Step">All of the frame but drawing, in milliseconds.</param>
/// <param name="Bytes">Allocated on any thread.</param>
internal readonly record struct FrameCost(double Step, double Whole, long Bytes);

/// <summary>Has a host draw its frames, a sixtieth of a second of play each, and notes what they cost.</summary>
internal sealed class FrameMeter
{
    private readonly HeadlessHost host;

    /// <summary>Plays a frame and returns how much of it was drawing.</summary>
    private readonly Func<TimeSpan> play;

    public FrameMeter(HeadlessHost host, GameWindow window) : this(host, InWindow(host.Runtime, window))
    {
    }

    public FrameMeter(HeadlessHost host, PixelSurface canvas) : this(host, OnCanvas(host.Runtime, canvas))
    {
    }

    private FrameMeter(HeadlessHost host, Func<TimeSpan> play)
    {
        (this.host, this.play) = (host, play);
        (host.FrameTime, host.PlayFrame) = (TimeSpan.FromSeconds(1.0 / 60), () => play());
    }

    /// <summary>The cost of each frame of a story. What the story itself does between frames is not counted.</summary>
    public List<FrameCost> Record(Action story)
    {
        List<FrameCost> frames = [];
        PlayWith(() => frames.Add(Measure()), story);
        return frames;
    }

    public void WithoutDrawing(Action story) => PlayWith(() => host.Runtime.Frame(), story);

    private static Func<TimeSpan> InWindow(Runtime runtime, GameWindow window)
    {
        var driver = new WindowHost(runtime, window);
        return () =>
        {
            driver.Frame();
            return window.DrawTime;
        };
    }

    private static Func<TimeSpan> OnCanvas(Runtime runtime, PixelSurface canvas)
    {
        var drawTime = TimeSpan.Zero;
        var draw = () =>
        {
            var began = Stopwatch.GetTimestamp();
            canvas.DrawScene();
            drawTime = Stopwatch.GetElapsedTime(began);
        };
        return () =>
        {
            runtime.Frame(draw);
            return drawTime;
        };
    }

    private void PlayWith(Action frame, Action story)
    {
        (var usual, host.PlayFrame) = (host.PlayFrame, frame);
        story();
        host.PlayFrame = usual;
    }

    private FrameCost Measure()
    {
        var (allocated, began) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp());
        var drawing = play();
        var whole = Stopwatch.GetElapsedTime(began);
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        return new((whole - drawing).TotalMilliseconds, whole.TotalMilliseconds, allocated);
    }
}
