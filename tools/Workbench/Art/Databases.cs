namespace Workbench.Art;

/// <summary>Builds each packaged database from its SQL script.</summary>
internal static class Databases
{
    public static void Build(Predicate<string> wanted)
    {
        var folder = Directory.CreateDirectory(Repository.Assets("packaged")).FullName;
        foreach (var script in Directory.GetFiles(Repository.Art("databases"), "*.sql"))
        {
            var name = Path.GetFileNameWithoutExtension(script);
            if (!wanted(name))
                continue;

            // Always from nothing: SQLite counts a file's changes in its header, so only a new file has the same bytes each time.
            var draft = Path.GetTempFileName();
            SqliteDatabase.CreateFile(draft, File.ReadAllText(script));
            File.WriteAllBytes(Path.Combine(folder, name + ".sqlite"), File.ReadAllBytes(draft));
            File.Delete(draft);
        }
    }
}
