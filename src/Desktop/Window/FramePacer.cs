namespace Desktop;

/// <summary>
/// Says how long to wait between frames. Where the display itself holds each frame back long enough, that is never.
/// </summary>
internal sealed class FramePacer
{
    private const double UsualRate = 60;

    private double due;

    /// <param name="now">Seconds, at the end of a frame.</param>
    /// <param name="targetRate">The game's limit; 0 for none.</param>
    /// <param name="refreshRate">The display's; 0 if unknown.</param>
    public double SecondsToWait(double now, double targetRate, double refreshRate)
    {
        var rate = refreshRate > 0 ? refreshRate : UsualRate;
        if (targetRate > 0)
            rate = Math.Min(rate, targetRate);

        // Counting from when the last frame was due evens out oversleeping; a stall is not made up for.
        due = Math.Max(due + 1 / rate, now);
        return due - now;
    }
}
