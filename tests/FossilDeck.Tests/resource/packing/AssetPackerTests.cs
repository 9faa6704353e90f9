/*
 * Checks what the packer writes and what it refuses. Sources are built in memory, packed, and then
 * either loaded through the manager or unpacked and compared with their own index and asset map.
 * Loading shows that dependencies found while packing are enough to show a screen.
 */
using System.IO.Compression;
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class AssetPackerTests : ResourceTest
{
    [Fact]
    public void A_screen_depends_on_all_that_it_reaches_and_its_copies_outlive_its_bundle()
    {
        // The shop names only the material, and the material names the texture. The snapshot must
        // list both bundles for the shop, but not the unrelated one.
        StartWith(
            ("UI/shop.xml", "<Picture name='Shop' material='paints/gold' />"),
            ("paints/gold.xml", "<Material><Property name='main' texture='leaf/gold' /></Material>"),
            ("leaf/gold.png", "4"),
            ("unrelated/note.txt", ""));

        var handle = Manager.LoadAsset("UI/shop")!;
        // The copy outlives the handle: after the release no bundle is held, yet its material and
        // texture must still work.
        var copy = ((SceneObject)handle.Asset!).Copy();
        AssertLines(Manager.AssetBundleMgr.GetBundleMemSnapshot(),
            "ui.shop.assetbundle#1:leaf.assetbundle#miss#0|paints.assetbundle#miss#0|");
        handle.Release(true);

        AssertNothingHeld();
        Assert.Equal(4, copy.Require<Picture>().Material!.TextureOf("main")!.Width);

        static void AssertLines(string text, string line) => Assert.Contains(line, text.Split(Environment.NewLine));
    }

    [Fact]
    public void The_package_holds_what_its_index_lists_and_is_the_same_every_time()
    {
        var source = new MemorySource(("UI/a.xml", "<Object name='a' />"), ("art/p.png", "4"), ("packaged/x.db", ""));
        var first = AssetPacker.Pack(source, Cache);
        var unpacked = Path.Combine(Folders.Data, "unpacked");
        ZipFile.ExtractToDirectory(first, unpacked);

        // The index is left out because it cannot list its own checksum.
        var actual = Directory.GetFiles(unpacked).Where(path => !path.EndsWith("index.txt"))
            .Select(path => $"{Path.GetFileName(path)},{ResIdxToolkit.GetFileChecksum(path)},false");
        Assert.Equal(File.ReadAllLines(Path.Combine(unpacked, "index.txt")).Order(), actual.Order());
        // The file under packaged/ travels in the package and its index but is no asset, so it has
        // no line in the map.
        Assert.Equal(["UI/a:ui.a.assetbundle", "art/p:art.assetbundle"],
            File.ReadAllLines(Path.Combine(unpacked, "asset_map.txt")));
        // Comes last because it packs into the folder that was compared above.
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(AssetPacker.Pack(source, unpacked)));
    }

    [Fact]
    public void Broken_content_is_refused_before_anything_is_written()
    {
        // The missing sprite is found before any output, so even the cache folder is not created.
        var refusal = Assert.Throws<ContentException>(() => Pack(("UI/a.xml", "<Picture name='a' sprite='absent' />")));

        Assert.StartsWith("UI/a.xml:1", refusal.Message);
        Assert.False(Directory.Exists(Cache));
    }
}
