namespace Engine;

/// <summary>Holds what is to be destroyed until the frame is over, so that nothing vanishes under running code.</summary>
internal static class Graveyard
{
    private static readonly List<(EngineObject Item, double Due)> Doomed = [];

    public static void Add(EngineObject item, float delay) => Doomed.Add((item, Clock.GameTime + delay));

    public static void Bury()
    {
        var kept = 0;

        // Destroying one thing may doom another, which lengthens the list.
        for (var i = 0; i < Doomed.Count; i++)
        {
            var entry = Doomed[i];
            if (entry.Due <= Clock.GameTime)
                entry.Item.DestroyNow();
            else if (!entry.Item.IsDestroyed)
                Doomed[kept++] = entry;
        }

        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    public static void Clear() => Doomed.Clear();
}
