/*
 * Finds the marked methods by reflection, keeps those that match a given name, and plays them in
 * parallel against one shared studio. When all have ended, the pictures in the folder are laid out
 * on a contact sheet. The exit code is 1 if no scenario matched or if one failed.
 */
using System.CommandLine;
using System.Reflection;
using Playtest;
using Workbench.Art;

namespace Workbench.Shots;

/// <summary>Photographs the screens by playing to them. Each group has a file of <see cref="ShotsAttribute"/> methods.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures go." };
        Option<string[]> names = new("--only") { Description = "Play only each Class.Method that contains this. May be repeated." };

        Command command = new("shots", "Write a PNG of every screen, and contact sheets.") { folder, names };
        command.SetAction(line => Shoot(new Studio(line.GetRequiredValue(folder).FullName), line.GetValue(names) ?? []));
        return command;
    }

    private static int Shoot(Studio studio, string[] names)
    {
        // The delegate is made before the names are filtered, so a marked method that does not fit
        // Action<Studio> throws here even when --only leaves it out.
        var scenarios = typeof(ShotsCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(ShotsAttribute)))
            .Select(method => (Name: $"{method.DeclaringType!.Name}.{method.Name}", Play: method.CreateDelegate<Action<Studio>>()))
            .Where(scenario => names.Length == 0
                || names.Any(name => scenario.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (scenarios.Count == 0)
        {
            Console.Error.WriteLine("No scenario has such a name.");
            return 1;
        }

        Directory.CreateDirectory(studio.Folder);
        var failures = scenarios.AsParallel().Count(scenario => !TryPlay(scenario.Name, () => scenario.Play(studio)));
        // This takes in pictures left by earlier runs too, but not the sheets, which lie in a
        // subfolder. Three pictures make three columns, twenty make seven.
        if (Directory.GetFiles(studio.Folder, "*.png") is [_, ..] screens)
            ContactSheet.Write(studio.SheetPath("screens"), [.. screens.Order()], Math.Min(screens.Length, 7), 270, 480);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Only a PlaytestException counts as a failed scenario and lets the others go on; any other
    /// exception leaves the parallel query and ends the run.
    /// </summary>
    private static bool TryPlay(string name, Action play)
    {
        try
        {
            play();
            Console.WriteLine(name);
            return true;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine($"{name} FAILED: {failure}");
            return false;
        }
    }
}
