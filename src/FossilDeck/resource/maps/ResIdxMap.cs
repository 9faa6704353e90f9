/*
 * Looks up bundles by resource name in one dictionary, filled in bulk from map text or one entry
 * at a time. Both ways add to what is there until Clear is called.
 */
namespace Orvel.Resource;

/// <summary>Answers which bundle holds an asset or a sprite. A name keeps the first bundle filed under it.</summary>
public class ResIdxMap
{
    private readonly Dictionary<string, string> bundleMap = [];

    public int Count => bundleMap.Count;

    public void Start()
    {
    }

    public void Clear() => bundleMap.Clear();

    public void Parse(string? data)
    {
        // A repeated name is dropped silently here, whereas Register logs it.
        foreach (var (name, bundle) in MapText.Pairs(data))
            bundleMap.TryAdd(name, bundle);
    }

    public string? GetBundle(string? res)
    {
        if (string.IsNullOrEmpty(res))
        {
            Log.Warning("GetBundle res is null = " + res);
            return null;
        }

        // A miss leaves bundle null, which is returned after the warning; HasRes tests a name
        // without logging.
        if (!bundleMap.TryGetValue(res, out var bundle))
            Log.Warning("bundleMap not contain key " + res);
        return bundle;
    }

    public bool HasRes(string? name) => !string.IsNullOrEmpty(name) && bundleMap.ContainsKey(name);

    /// <summary>
    /// Searches the values, so the cost grows with the number of entries.
    /// </summary>
    public bool HasBundle(string? bundle) => !string.IsNullOrEmpty(bundle) && bundleMap.ContainsValue(bundle);

    /// <summary>
    /// Only the last character decides, without a lookup: "a_1" gives true, "a_10" false.
    /// </summary>
    public bool IsUnloadOnSwitchScene(string? name) => name is [.., '1'];

    public void Register(string? res, string? bundle)
    {
        if (string.IsNullOrEmpty(res))
            Log.Warning("register res bundle, res name is illegal");
        else if (string.IsNullOrEmpty(bundle))
            Log.Warning("register res bundle, bundle name is illegal");
        else if (!bundleMap.TryAdd(res, bundle))
            Log.Warning($"register res bundle idx duplicated: {res}:{bundle}");
    }
}
