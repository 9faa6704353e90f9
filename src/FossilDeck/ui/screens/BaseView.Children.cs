using Orvel;

public partial class BaseView
{
    /// <summary>
    /// The start object or its direct child of that name; or else the end of a path whose every segment is searched for
    /// depth-first. Null when nothing matches.
    /// </summary>
    public static SceneObject? GetChild(string controlName, SceneObject? parent, bool isDirectChild) =>
        isDirectChild ? Util.GetDirectChildObject(parent, controlName, true) : Util.GetObjectExactMatch(parent, controlName);

    public static T? GetChildComponent<T>(string controlName, SceneObject? parent, bool isDirectChild) where T : class =>
        GetChild(controlName, parent, isDirectChild)?.Get<T>();

    public SceneObject? GetChild(string controlName, bool isDirectChild) => GetChild(controlName, Owner, isDirectChild);

    public T? GetChildComponent<T>(string controlName, bool isDirectChild) where T : class =>
        GetChildComponent<T>(controlName, Owner, isDirectChild);

    /// <summary>A child that the screen's asset promises.</summary>
    /// <param name="under">Where the path starts, if not at the screen's own object.</param>
    protected SceneObject Child(string path, SceneObject? under = null) => (under ?? Owner).Child(path);

    /// <inheritdoc cref="Child"/>
    protected T Child<T>(string path, SceneObject? under = null) where T : class => Child(path, under).Require<T>();

    /// <summary>Finds a button and hooks its click.</summary>
    protected Button Hook(string path, Action onClick, SceneObject? under = null)
    {
        var button = Child<Button>(path, under);
        button.Clicked += onClick;
        return button;
    }
}
