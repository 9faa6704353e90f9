/*
 * Steps an iterator across frames, keeping the last wait it yielded. Begin runs it to its first
 * yield at once; Resume moves it on when that wait is over.
 */
namespace Engine;

/// <summary>A routine that runs across frames on a component. An exception is logged and ends it.</summary>
public sealed class Sequence
{
    private readonly SceneComponent host;
    private readonly int generation;
    private readonly IEnumerator<Wait> routine;
    private Wait wait;
    private long waitingSince;
    private bool hasEnded;

    internal Sequence(SceneComponent host, IEnumerator<Wait> routine)
    {
        this.host = host;
        this.routine = routine;
        // When the host's number changes, IsDone turns true for the sequences begun under the old
        // one.
        generation = host.SequenceGeneration;
    }

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone => hasEnded || generation != host.SequenceGeneration;

    public void Stop() => hasEnded = true;

    internal void Begin() => Advance(waitFirst: false);

    internal void Resume(bool isEndOfFrame)
    {
        // A wait yielded in frame 7 is first tested in frame 8, but an end-of-frame wait can end
        // in frame 7 itself.
        if (!IsDone && wait.IsForEndOfFrame == isEndOfFrame && (isEndOfFrame || waitingSince != Clock.Frame))
            Advance(waitFirst: true);
    }

    private void Advance(bool waitFirst)
    {
        // Covers the wait's condition as well as the routine, so either one throwing ends the
        // sequence.
        try
        {
            if (waitFirst && !wait.IsOver)
                return;

            if (routine.MoveNext())
                (wait, waitingSince) = (routine.Current, Clock.Frame);
            else
                hasEnded = true;
        }
        catch (Exception exception)
        {
            hasEnded = true;
            Log.Exception(exception);
        }
    }
}
