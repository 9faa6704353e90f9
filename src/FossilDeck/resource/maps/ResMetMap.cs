namespace Orvel.Resource;

/// <summary>The bundle metadata: a list of names under each key.</summary>
public class ResMetMap
{
    private readonly OrderedDictionary<string, string[]> metMap = [];

    public void Start()
    {
    }

    public void Clear() => metMap.Clear();

    public void Parse(string? data) => MapText.AddLists(metMap, data);

    /// <summary>The first key whose list holds the name.</summary>
    public string? GetRes(string? name) =>
        string.IsNullOrEmpty(name) ? null : metMap.FirstOrDefault(entry => entry.Value.Contains(name)).Key;

    public bool HasRes(string? res) => !string.IsNullOrEmpty(res) && metMap.ContainsKey(res);

    public void Register(string? bundle, string[]? deps) => MapText.AddList(metMap, bundle, deps);
}
