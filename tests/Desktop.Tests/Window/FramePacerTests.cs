/*
 * Counts the frames of one simulated second, moving a pretend clock by the pacer's waits, 3 ms of
 * work and 1 ms of oversleep.
 */
namespace Desktop.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(60, 144, 60)]
    [InlineData(0, 144, 144)]
    [InlineData(60, 50, 50)]
    [InlineData(0, 0, 60)]
    public void Frames_keep_the_lower_rate_and_do_not_rush_after_a_stall(int target, int display, int expected)
    {
        const double Work = 0.003, Oversleep = 0.001, StallEnd = 5;
        var (pacer, frames) = (new FramePacer(), 0);
        // The next call comes five seconds later, as after a stall; making up the missed frames
        // would break the upper bound.
        pacer.SecondsToWait(0, target, display);
        for (var now = StallEnd; now < StallEnd + 1; now += Work + Oversleep, frames++)
            now += pacer.SecondsToWait(now, target, display);
        Assert.InRange(frames, expected, expected + 2);
    }
}
