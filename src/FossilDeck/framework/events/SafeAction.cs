namespace Orvel;

/// <summary>Wraps callbacks so that they do nothing once the component they belong to has been destroyed.</summary>
public static class SafeAction
{
    public static Action Wrap(SceneComponent b, Action cb) => () =>
    {
        if (b.Exists()) cb();
    };

    public static Action<T1> Wrap<T1>(SceneComponent b, Action<T1> cb) => first =>
    {
        if (b.Exists()) cb(first);
    };

    public static Action<T1, T2> Wrap<T1, T2>(SceneComponent b, Action<T1, T2> cb) => (first, second) =>
    {
        if (b.Exists()) cb(first, second);
    };
}
