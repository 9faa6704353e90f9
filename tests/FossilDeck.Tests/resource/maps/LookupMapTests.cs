/*
 * Covers the text maps that lead from asset to bundle, from bundle to its dependencies and from a
 * listed name back to its key. Each test feeds a map through Parse, some also through Register,
 * then compares lookups and the warnings logged on the way.
 */
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class LookupMapTests : EngineTest
{
    private IEnumerable<string> Warnings => Host.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text);

    [Fact]
    public void An_asset_keeps_its_first_bundle_and_malformed_lines_are_passed_over()
    {
        var map = new ResIdxMap();
        // Only the first line survives, trimmed to menu and ui.bundle. The repeated key is dropped
        // without a warning here, whereas Register below does warn about it.
        map.Parse(" menu : ui.bundle \r\nmenu:other.bundle\nblank: \na:b:c\n\n:nameless");
        map.Register("menu", "late.bundle");
        map.Register("roar", "sounds.bundle");

        Assert.Equal(("ui.bundle", "sounds.bundle", 2), (map.GetBundle("menu"), map.GetBundle("roar"), map.Count));
        Assert.Null(map.GetBundle("Menu"));
        Assert.True(map.HasBundle("ui.bundle"));
        Assert.False(map.HasBundle("other.bundle"));
        Assert.Equal(["register res bundle idx duplicated: menu:late.bundle", "bundleMap not contain key Menu"], Warnings);
    }

    [Fact]
    public void A_dependency_list_drops_empty_items_but_keeps_blank_ones()
    {
        var map = new BundleDepMap();
        // Splitting gives "a", nothing, "b", a single space and "c". Empty items are removed
        // before trimming, so the space stays in the list as an empty string.
        map.Parse("ui: a || b | |c\nui:d");
        map.Register("bare", []);

        Assert.Equal<string[]>(["a", "b", "", "c"], map.GetDepBundles("ui"));
        // A bundle registered with no dependencies looks the same as an unknown one: null, not an
        // empty array.
        Assert.Null(map.GetDepBundles("bare"));
        Assert.Equal(["duplicate bundle dep: ui"], Warnings);
    }

    [Fact]
    public void A_name_listed_under_two_keys_belongs_to_the_first()
    {
        var map = new ResMetMap();
        // "head" stands under z and a, and z comes first in the text, so the order of lines
        // decides and not that of the keys.
        map.Parse("z:tail|head\na:head|leg");

        Assert.Equal(("z", "a", null), (map.GetRes("head"), map.GetRes("leg"), map.GetRes("wing")));
    }
}
