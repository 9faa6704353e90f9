using Orvel;
using Orvel.Resource;

namespace Journeys;

/// <summary>The game as an update leaves it: all its assets are packed, fetched from a server, and played from bundles.</summary>
public static class BundledGame
{
    /// <summary>Plays a story from the moment the loading screen opens.</summary>
    /// <param name="changes">Asset files that the package has in place of the built-in ones, or in addition.</param>
    public static void Play(Setup setup, (string File, string Text)[] changes, Action<Player> story)
    {
        // Packing needs an engine, and so a start of its own.
        using var workshop = new Installation();
        var package = workshop.Play(Setup.Default, _ =>
            AssetPacker.Pack(new MemorySource(changes).Over(Assets.BuiltIn.Source), Path.Combine(Folders.Data, "packed")));

        using var server = new UpdateServer();
        server.Rows.Clear();
        server.Offer(AssetPacker.PackageName, "1.0.1", File.ReadAllBytes(package));
        Scenario.Play(setup with { Launch = setup.Launch with { UpdateServer = new(server.Url), FromBundles = true } }, player =>
        {
            // The update chain writes these reports at error level even when all goes well.
            string[] reports = ["ver = " + SysDef.version, "Request state", "Get File Check sum", "ZipToolkit", "merge time"];
            Array.ForEach(reports, player.ExpectError);
            LoopbackServer.Await(
                () => LoginProxy.Get() is { Packages.Count: > 0, Stage: UpdateStage.Idle } && !PckChecker.Get().ziper.IsBusy,
                player.Host);
            player.WaitFor(E_Loading);
            Assert.Equal(EditorAssetsLoadType.AssetBundle, App.Get().AssetsLoadType);
            story(player);
        });
    }

    /// <summary>A built-in asset file with one text in it replaced.</summary>
    public static (string File, string Text) Edit(string file, string old, string replacement)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", file));
        Assert.Contains(old, text);
        return (file, text.Replace(old, replacement));
    }
}
