/*
 * Stores each bundle's dependencies as one "|"-joined text in the inherited table and splits it
 * only on request. Adding leaves an existing entry alone, while setting replaces it.
 */
namespace Orvel.Resource;

/// <summary>The bundle map for editing: each bundle with the bundles that it depends on.</summary>
public class ResBundleMapFile : ResTableFile<ResBundleMapFile>
{
    public void AddSubAssetBundles(string bundle, string subBundles) => Add(bundle, subBundles);

    public void AddSubAssetBundles(string bundle, ResBundleMapLine subBundles) => Add(bundle, subBundles.ToString());

    public void SetSubAssetBundles(string bundle, string subBundles) => Set(bundle, subBundles);

    public void SetSubAssetBundles(string bundle, ResBundleMapLine subBundles) => Set(bundle, subBundles.ToString());

    public string? GetSubAssetBundles(string bundle) => Get(bundle);

    public ResBundleMapLine? GetSubAssetBundlesLine(string bundle)
    {
        if (Get(bundle) is not { } text)
            return null;

        // A fresh copy, so edits reach the table only through SetSubAssetBundles. Empty text
        // parses to one empty name, not to an empty list.
        var line = new ResBundleMapLine();
        line.Parse(text);
        return line;
    }

    public void RemoveSubAssetBundles(string bundle) => Delete(bundle);
}
