namespace Orvel.Resource;

/// <summary>
/// Files the bundles of a character's exchangeable parts, named "category-part.assetbundle". Every bundle that is opened
/// as a dependency is filed here as well, which is what keeps it open.
/// </summary>
public class AvatarBundleMgr
{
    public const string weapenName = "object";

    private static readonly Dictionary<string, Dictionary<string, CharacterElement>> _sortedElements = [];

    /// <summary>The parts that were asked for before they had loaded.</summary>
    private readonly List<CharacterElement> _currentConfiguration = [];

    public AvatarBundleMgr(ResMgr owner) { }

    public void Start() { }

    public void Shutdown() => Clear();

    /// <summary>Clears nothing: filed parts last as long as the process.</summary>
    public void Clear() => Log.Info("AvatarBundleMgr clear...");

    public void Update()
    {
        if (_sortedElements.Count > 0)
            ConfigReady();
    }

    /// <summary>Lets each requested part call its handlers if it has loaded.</summary>
    public bool ConfigReady()
    {
        for (var i = _currentConfiguration.Count - 1; i >= 0; i--)
            _ = _currentConfiguration.ElementAtOrDefault(i)?.IsLoaded;
        return true;
    }

    public bool IsCharacterElementAvalible(string bundlename)
    {
        var (category, part) = Split(bundlename);
        return Find(category, part)?.Bundle is not null;
    }

    public void AddCharacterElement(string bundleName, Bundle? bundle)
    {
        var (category, part) = Split(bundleName);
        var element = new CharacterElement(bundleName);
        element.SetBundle(bundleName, bundle);
        _sortedElements.TryAdd(category, []);
        _sortedElements[category].TryAdd(part, element);
    }

    /// <summary>
    /// Holds a filed bundle that other bundles depend on, for good: copies of their assets may go on using it after they
    /// are unloaded, so the unload pass, which takes only the parts that nobody holds, must leave it alone. One hold does
    /// that, however many bundles depend on it.
    /// </summary>
    public void KeepAsDependency(string bundleName)
    {
        var (category, part) = Split(bundleName);
        if (Find(category, part) is { isKeptAsDependency: false } element)
        {
            element.isKeptAsDependency = true;
            element.AddElementCount();
        }
    }

    /// <summary>A part that is not filed is never answered.</summary>
    public void RequestCharacter(string category, string partName, bool isUnloadOnSwitchScene, LoadFinishedHandle loadFinished)
    {
        if (Find(category, partName) is not { } element)
            return;

        element.isUnloadOnSwitchScene = isUnloadOnSwitchScene;
        element.AddElementCount();
        if (element.IsLoaded)
        {
            element.HandTo(loadFinished);
            return;
        }

        element.LoadFinishedList.Add(loadFinished);
        if (!_currentConfiguration.Contains(element))
            _currentConfiguration.Add(element);
    }

    /// <summary>Unloads the loaded parts that nobody holds.</summary>
    public void UnloadCharacterElement()
    {
        foreach (var parts in _sortedElements.Values.ToList())
        {
            foreach (var (part, element) in parts.ToList())
            {
                if (!element.IsLoaded || element.count > 0 || !element.isUnloadOnSwitchScene)
                    continue;

                _currentConfiguration.Remove(element);
                element.Bundle?.DestroyNow();
                element.RemoveBundle();
                parts.Remove(part);
            }
        }
    }

    private static CharacterElement? Find(string category, string part) =>
        _sortedElements.GetValueOrDefault(category)?.GetValueOrDefault(part);

    private static (string Category, string Part) Split(string bundleName)
    {
        var category = bundleName.Split('-')[0];
        return (category, bundleName.Replace(category + "-", "").Replace(".assetbundle", ""));
    }
}
