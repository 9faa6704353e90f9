/*
 * Keeps the running sequences and steps them in turn. Start runs a routine to its first yield
 * before returning; Resume gives the listed ones a turn, then drops those that are done.
 */
namespace Engine;

/// <summary>Every sequence under way, in the order of starting.</summary>
internal static class Sequences
{
    private static readonly List<Sequence> Running = [];

    public static Sequence Start(SceneComponent host, IEnumerator<Wait> routine)
    {
        var sequence = new Sequence(host, routine);
        if (!host.Owner.IsLive || host.IsDestroyed)
        {
            Log.Warning($"A sequence was not started, because {host.Owner.Path} is not live.");
            sequence.Stop();
            return sequence;
        }

        Running.Add(sequence);
        sequence.Begin();
        return sequence;
    }

    public static void Resume(bool isEndOfFrame)
    {
        // The count is taken first, so a sequence started during the pass gets no turn in it.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Resume(isEndOfFrame);
        Running.RemoveAll(static sequence => sequence.IsDone);
    }

    public static void Clear() => Running.Clear();
}
