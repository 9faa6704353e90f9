using Orvel;
using Orvel.Manager;

/// <summary>
/// Opens screens by type: from the pool if one waits there, else as a copy of the first instance, else from the asset.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    private const string _uiDataFileName = "Data/data_ui";

    private UIViewActionRegister? _uiViewActionRegister;

    /// <summary>The first instance of each screen, by object name.</summary>
    private readonly Map<string, SceneObject> _allViewTemplatePool = new();

    public Camera UICamera { get; private set; } = null!;

    /// <summary>The parent of every open screen; the last child lies on top.</summary>
    public SceneObject CanvasRoot { get; private set; } = null!;

    public UIData UIData { get; private set; } = null!;

    public UIViewActionRegister UIViewActionRegister
    {
        get
        {
            if (_uiViewActionRegister is null)
                (_uiViewActionRegister = new UIViewActionRegister()).RegisterViewActions();
            return _uiViewActionRegister;
        }
    }

    public void Start()
    {
        Scenes.Require("UIRoot").KeepAcrossScenes();
        UICamera = Scenes.Require("UICamera").Require<Camera>();
        CanvasRoot = Scenes.Require("CanvasRoot");
        UIData = Assets.Require<UIData>(_uiDataFileName);
    }

    public void CreateView(UI_Type_Enum uiType) => Open(uiType, mustBeCached: false);

    /// <summary>Opens a screen and returns the <typeparamref name="T"/> on its object; null if it could not be opened.</summary>
    public T? CreateView<T>(UI_Type_Enum uiType) where T : class => Open(uiType, mustBeCached: true)?.Owner.Get<T>();

    /// <summary>Makes a screen ahead of its use, without initialising it.</summary>
    /// <param name="requaireDestroy">Close it into the pool at once.</param>
    public BaseView? PreCreateView(UI_Type_Enum uiType, bool requaireDestroy)
    {
        if (Fetch(uiType, mustBeCached: false) is not var (instance, loaderId, isPooled)
            || instance.Get<BaseView>() is not { } view)
            return null;

        if (!isPooled)
            view.OnPreCreateView(loaderId);
        if (requaireDestroy)
            view.PreDestroy();
        return view;
    }

    public void RemoveView(BaseView? view, bool isPushInPool)
    {
        if (!view.Exists())
            return;

        if (isPushInPool)
        {
            LoaderPoolManager.Get().PushUI(view.Name, view.Owner, view.LoaderId, EntityType.UI);
            view.CloseView();
            return;
        }

        // The object lasts until the end of the frame, but must not be copied any more.
        if (Cached(view.Name) == view.Owner)
            _allViewTemplatePool.Remove(view.Name);
        BundleLoadManager.Get().ReleaseInstance(view.Owner, view.LoaderId);
    }

    /// <summary>Files an instance as the first of its name, unless there is one already. Returns the one on file.</summary>
    public SceneObject? CacheView(SceneObject? template)
    {
        if (CanvasRoot.Exists() && template.Exists())
            return _allViewTemplatePool[template.Name] = Cached(template.Name) ?? template;

        Log.Info("_uiRootPanel or template is null");
        return null;
    }

    public void Clear() => _allViewTemplatePool.Clear();

    private BaseView? Open(UI_Type_Enum uiType, bool mustBeCached)
    {
        if (Fetch(uiType, mustBeCached) is not var (instance, loaderId, isPooled))
            return null;

        if (!isPooled)
            instance.IsActive = true;
        if (instance.Get<BaseView>() is not { } view)
        {
            Log.Error($"viewObj : '{instance.Name}' not contain BaseView Script");
            return null;
        }

        if (isPooled)
        {
            view.ShowView();
            view.OnReOpen();
        }
        else
        {
            view.OnCreateView(loaderId);
        }

        return view;
    }

    /// <summary>Finds or makes an instance of a screen and puts it on top of the canvas.</summary>
    private (SceneObject Instance, int LoaderId, bool IsPooled)? Fetch(UI_Type_Enum uiType, bool mustBeCached)
    {
        if (uiType == UI_Type_Enum.E_None || !CanvasRoot.Exists())
            return null;

        var path = PathTools.GetPathByUIType(uiType);
        var name = path[(path.LastIndexOf('/') + 1)..];
        FinishClosing(name);

        var pooled = LoaderPoolManager.Get().Pop(name, out var loaderId);
        if ((pooled ?? Copy(name, out loaderId) ?? Load(path, name, mustBeCached, out loaderId)) is not { } instance)
            return null;

        instance.Name = name;
        instance.MoveUnder(CanvasRoot, keepWorldPose: false);
        instance.MoveToLast();
        return (instance, loaderId, pooled is not null);
    }

    /// <summary>
    /// A screen that is wanted again while it is still closing comes back itself, instead of a copy caught in mid-close.
    /// </summary>
    private void FinishClosing(string name)
    {
        for (var i = CanvasRoot.Children.Count - 1; i >= 0; i--)
        {
            if (CanvasRoot.Children[i].Name == name)
                CanvasRoot.Children[i].Get<BaseView>()?.FinishClosing();
        }
    }

    private SceneObject? Copy(string name, out int loaderId)
    {
        var copy = Cached(name)?.Copy(CanvasRoot);
        loaderId = copy is null ? -1 : BundleLoadManager.index++;
        return copy;
    }

    private SceneObject? Load(string path, string name, bool mustBeCached, out int loaderId)
    {
        (loaderId, var loaded) = BundleLoadManager.Get().Load(path, true);
        if (CacheView(loaded as SceneObject) is null)
        {
            Log.Error($"Create ViewName : {name}is not exist in Hierarchy or Bundle, or Resources/UI !");
            return null;
        }

        if (Cached(name) is not null)
            return (SceneObject?)loaded;

        Log.Error($"_allViewTemplatePool not contain templateName = {name}");
        return mustBeCached ? null : (SceneObject?)loaded;
    }

    private SceneObject? Cached(string name) => _allViewTemplatePool.TryGetValue(name, out var instance) ? instance.OrNull() : null;
}
