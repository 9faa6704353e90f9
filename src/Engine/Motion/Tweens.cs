namespace Engine;

/// <summary>Every tween that is playing, in the order of starting.</summary>
public static class Tweens
{
    private static readonly List<Tween> Playing = [];

    public static int Count => Playing.Count;

    /// <summary>Stops the tweens of an object where they are: all of them, or those of one trait.</summary>
    public static void Stop(SceneObject target, Trait? trait = null)
    {
        foreach (var tween in Playing)
        {
            if (tween.Target == target && (trait ?? tween.Trait) == tween.Trait)
                tween.Stop();
        }
    }

    /// <summary>Restarts the asset's tweens of that id on and below an object.</summary>
    public static void Restart(SceneObject root, string id) => WithId(root, id).ForEach(player => player.Restart());

    public static void Reverse(SceneObject root, string id) => WithId(root, id).ForEach(player => player.Reverse());

    internal static void Enlist(Tween tween)
    {
        if (!tween.IsListed)
            Playing.Add(tween);
        tween.IsListed = true;
    }

    internal static void Advance()
    {
        for (var i = 0; i < Playing.Count; i++)
            Guarded.Call(static tween => tween.Advance(Clock.Delta), Playing[i]);
        Playing.RemoveAll(static tween => !(tween.IsListed = tween.IsPlaying));
    }

    internal static void Clear() => Playing.Clear();

    private static List<TweenPlayer> WithId(SceneObject root, string id) =>
        root.GetAllBelow<TweenPlayer>(evenInactive: true).FindAll(player => player.Id == id);
}
