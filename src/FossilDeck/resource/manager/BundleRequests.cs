namespace Orvel.Resource;

/// <summary>Requests that wait for their bundle: by bundle, then by the name asked for, in the order of filing.</summary>
internal sealed class BundleRequests<TListener>
{
    private readonly Dictionary<string, OrderedDictionary<string, List<TListener>>> byBundle = [];

    /// <summary>True for a bundle's first request, whose maker has to ask for the bundle.</summary>
    public bool File(string bundle, string name, TListener listener)
    {
        var isFirst = byBundle.TryAdd(bundle, []);
        byBundle[bundle].Append(name, listener);
        return isFirst;
    }

    /// <summary>Takes a bundle's requests out; there may be none.</summary>
    public List<(string Name, TListener Listener)> Take(string bundle) => byBundle.Remove(bundle, out var byName)
        ? [.. byName.SelectMany(entry => entry.Value.Select(listener => (entry.Key, listener)))]
        : [];

    public void Clear() => byBundle.Clear();
}
