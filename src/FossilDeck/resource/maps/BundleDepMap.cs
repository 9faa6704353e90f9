/*
 * Keeps one dependency array per bundle name, filled from map text or single registrations.
 * Neither clears earlier entries, and arrays are handed out uncopied.
 */
namespace Orvel.Resource;

/// <summary>Answers which bundles a bundle depends on.</summary>
public class BundleDepMap
{
    private readonly Dictionary<string, string[]> depMap = [];

    public void Clear() => depMap.Clear();

    public void Parse(string? data) => MapText.AddLists(depMap, data);

    public string[]? GetDepBundles(string? name) => string.IsNullOrEmpty(name) ? null : depMap.GetValueOrDefault(name);

    public void Register(string? bundle, string[]? deps) => MapText.AddList(depMap, bundle, deps);
}
