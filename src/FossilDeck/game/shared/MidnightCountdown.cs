/// <summary>
/// The time left until local midnight, on a label. It counts game time and reads the calendar only when restarted.
/// </summary>
/// <param name="refresh">Runs when the count reaches 0, and is expected to <see cref="Restart"/> it.</param>
public sealed class MidnightCountdown(Label timer, Action refresh)
{
    private int seconds;
    private double refreshTimer;

    public void Restart()
    {
        refreshTimer = Clock.GameTime;
        timer.Text = MyTools.ParseSecondsToHHMMSS(seconds = MyTools.GetSecondsUntilNextDay());
    }

    /// <summary>To be called every frame. Returns whether a second has passed.</summary>
    public bool Tick()
    {
        if (Clock.GameTime - refreshTimer < 1)
            return false;

        // The part of a frame beyond each second is carried over; dropped, it would add up to minutes in an evening.
        var passed = (int)(Clock.GameTime - refreshTimer);
        refreshTimer += passed;
        seconds -= passed;
        if (seconds <= 0)
            refresh();
        timer.Text = MyTools.ParseSecondsToHHMMSS(seconds);
        return true;
    }
}
