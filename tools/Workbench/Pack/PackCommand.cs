/*
 * Packs a folder of assets into the target folder and prints the package's path, size and
 * checksum. The exit code is 0 on success and 1 if the content is wrong or the disk fails; any
 * other exception passes through.
 */
using System.CommandLine;
using Engine;
using Orvel.Resource;

namespace Workbench.Pack;

/// <summary>Builds the assets into bundles and an update package.</summary>
internal static class PackCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> target =
            new("DIR") { Description = "Where the bundles, their index and maps, and the package go." };
        Option<DirectoryInfo> source = new("--assets") { Description = "Pack this folder instead of assets/." };
        // A folder that does not exist is refused while parsing, before Pack runs.
        source.AcceptExistingOnly();

        Command command = new("pack", "Build the assets into bundles and an update package.") { target, source };
        command.SetAction(line =>
            Pack(line.GetValue(source)?.FullName ?? Repository.Assets(""), line.GetRequiredValue(target).FullName));
        return command;
    }

    private static int Pack(string assets, string target)
    {
        // No game is started, so nothing is written to the data folder.
        using var host = new HeadlessHost(Launcher.OptionsFor(Path.GetTempPath()) with { AssetFolder = assets });
        try
        {
            // The host above must exist by now: the chosen folder reaches the packer only through
            // its options and Assets.BuiltIn.
            var package = new FileInfo(AssetPacker.Pack(Assets.BuiltIn.Source, target));
            var checksum = ResIdxToolkit.GetFileChecksum(package.FullName);
            Console.WriteLine($"{package.FullName}: {package.Length / 1024} KiB, md5key {checksum}");
            return 0;
        }
        catch (Exception exception) when (exception is ContentException || SafeFile.IsDiskFailure(exception))
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
