/// <summary>The one mediator of each mediator class, by the class's short name.</summary>
public sealed class UIViewActionRegister
{
    private readonly Dictionary<string, BaseViewAction> baseViewActionList = [];

    public void Init() => RegisterViewActions();

    public void RegisterViewActions()
    {
        // The order of subscription shows in the tutorial, so it must not depend on the folders that the classes lie in.
        var classes = SubTypeHelper.GetAllSubTypes(typeof(BaseViewAction)).Where(type => !type.IsAbstract);
        foreach (var type in classes.OrderBy(type => type.Name, StringComparer.Ordinal))
            AddBaseViewAction((BaseViewAction)Activator.CreateInstance(type)!, type);
    }

    public void AddBaseViewAction(BaseViewAction action, Type type)
    {
        action.Init();
        baseViewActionList.Add(type.Name, action);
    }

    public BaseViewAction? RegisterViewComponent(string actionName, object viewScript)
    {
        if (baseViewActionList.TryGetValue(actionName, out var action))
            action.ViewComponent = viewScript;
        else
            Log.Error("The BaseViewAction is not exist!");
        return action;
    }
}
