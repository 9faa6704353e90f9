/*
 * Defines the "art" command, which runs the chosen build groups one after another. Create takes
 * the allowed group names from the Groups table, so a new entry there is both selectable and
 * built. Build hands each group a predicate on file names, and the group decides which of its
 * files to make.
 */
using System.CommandLine;

namespace Workbench.Art;

/// <summary>Rebuilds the finished files in <c>assets/</c> from their sources in <c>art/</c>.</summary>
internal static class ArtCommand
{
    /// <summary>Each group builds those of its files whose names the predicate accepts.</summary>
    private static readonly Dictionary<string, Action<Predicate<string>>> Groups = new()
    {
        ["databases"] = Databases.Build,
        ["cards"] = Cards.CardArt.Build,
        ["portraits"] = Portraits.PortraitArt.Build,
        ["sounds"] = Sounds.SoundArt.Build,
        ["kit"] = Kit.KitArt.Build,
    };

    /// <summary>
    /// GetValue may give null for an option that was not used; the empty arrays then mean no
    /// restriction.
    /// </summary>
    public static Command Create()
    {
        Option<string[]> groups = new("--group") { Description = "Build only this group. May be repeated." };
        groups.AcceptOnlyFromAmong([.. Groups.Keys]);
        Option<string[]> names = new("--only") { Description = "Build only files whose name contains this. May be repeated." };

        Command command = new("art", "Rebuild assets/ from the sources in art/.") { groups, names };
        command.SetAction(line => Build(line.GetValue(groups) ?? [], line.GetValue(names) ?? []));
        return command;
    }

    private static void Build(string[] groups, string[] names)
    {
        // Groups run in the table's order, whatever order they were typed in.
        foreach (var (group, build) in Groups)
        {
            if (groups.Length > 0 && !groups.Contains(group))
                continue;

            Console.WriteLine($"Building {group}");
            // A file passes if its name contains any one of the given texts, matched with case.
            build(name => names.Length == 0 || names.Any(name.Contains));
        }
    }
}
