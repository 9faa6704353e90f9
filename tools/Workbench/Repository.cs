/*
 * Finds the checkout by climbing from the folder of the running program until one holds the
 * solution file, and builds paths from there.
 */
namespace Workbench;

/// <summary>The folders of the checkout that this workbench was built from.</summary>
internal static class Repository
{
    /// <summary>
    /// Searched for once, when the class is first used. A failure there reaches the caller wrapped
    /// in a TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Art(string path) => Path.Combine(Root, "art", path);

    public static string Assets(string path) => Path.Combine(Root, "assets", path);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "FossilDeck.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The workbench must be run from a checkout of Fossil Deck.");
    }
}
