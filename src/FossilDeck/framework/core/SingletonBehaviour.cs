/// <summary>Base of the scene components that exist once. It registers and finds the component, but never creates it.</summary>
public abstract class SingletonBehaviour<T> : SceneComponent where T : SingletonBehaviour<T>
{
    private static T? m_Instance;

    /// <summary>
    /// The registered component or, failing that, the first live one in the scene. The first scene promises one, so callers
    /// use the result directly; in a scene without one it is null.
    /// </summary>
    public static T Instance => (m_Instance = m_Instance.OrNull() ?? Scenes.Find<T>())!;

    public static T Get() => Instance;

    /// <summary>Destroys the registered component's whole object, without searching for one first.</summary>
    public static void Destroy()
    {
        if (!m_Instance.Exists()) return;
        m_Instance.Owner.Destroy();
        m_Instance = null;
    }

    /// <summary>Makes this the registered component, in place of any earlier one.</summary>
    protected virtual void RegisterInstance() => m_Instance = (T)this;

    protected override void Wake() => RegisterInstance();
}
