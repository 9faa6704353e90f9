using System.Text;
using static SqliteLibrary;

/// <summary>
/// One SQLite file in the data folder, copied there from the packaged folder. Every operation opens the file and closes it
/// again, so a failed operation leaves nothing behind for the next. Main thread only.
/// </summary>
public partial class SqliteDatabase
{
    private readonly string pathDB;

    public SqliteDatabase(string dbName)
    {
        pathDB = Path.Combine(Folders.Data, dbName);
        CanExQuery = PackagedDatabase.Provide(Folders.Packaged, dbName, pathDB);
    }

    private SqliteDatabase(FileInfo file) => pathDB = file.FullName;

    /// <summary>False when the file could not be provided; operations then log and do nothing.</summary>
    public bool CanExQuery { get; }

    /// <summary>Runs a script on a file of any folder. This is how the packaged databases are made.</summary>
    public static void CreateFile(string path, string script) => new SqliteDatabase(new FileInfo(path)).ExecuteCreate(script);

    /// <summary>Runs one statement that returns no rows.</summary>
    public void ExecuteNonQuery(string query)
    {
        if (!VerifyUsable())
            return;

        using var scope = Open();
        Complete(Prepare(query));
    }

    public DataTable? ExecuteQuery(string query)
    {
        if (!VerifyUsable())
            return null;

        using var scope = Open();
        return Use(Prepare(query), ReadTable);
    }

    /// <summary>Queries with the file <paramref name="attchDb"/> of "dbFolder" attached. Nothing it writes is kept.</summary>
    /// <exception cref="SqliteException">The file is not in "dbFolder", or the query failed.</exception>
    public DataTable? ExecuteQuery(string query, string attchDb, string DbNickName)
    {
        if (!VerifyUsable())
            return null;

        VerifyAttachable(attchDb);
        using var scope = Open();
        Complete(Prepare($"ATTACH DATABASE {SqlText.Literal($"{Folders.Data}/dbFolder/{attchDb}")} AS {SqlText.Name(DbNickName)}"));
        Complete(Prepare("begin transaction;"));
        return Use(Prepare(query), ReadTable);
    }

    /// <summary>Runs each statement on its own connection; those before a failing one stay committed.</summary>
    public void ExecuteScript(string script)
    {
        if (string.IsNullOrWhiteSpace(script) || !VerifyUsable())
            return;

        // SQLite's parser says where each statement ends: a semicolon may stand in a literal, a comment or a trigger.
        ReadOnlySpan<byte> rest = ToSqlBytes(script);
        while (rest[0] != 0)
        {
            using var scope = Open();
            if (Prepare(ref rest) is var statement and not 0)
                Complete(statement);
        }
    }

    /// <summary>Runs a script in one transaction: all of it is committed, or none.</summary>
    public void BatchExecuteScript(string? script)
    {
        if (string.IsNullOrEmpty(script) || !VerifyUsable())
            return;

        using var scope = Open();
        Execute("BEGIN TRANSACTION;");
        Execute(script);

        // The script may have ended the transaction itself.
        if (sqlite3_get_autocommit(_connection) == 0)
            Execute("END TRANSACTION;");
    }

    /// <summary>The first value of a count query, or 0 when that is not an integer.</summary>
    public int ExecuteCount(string query)
    {
        Log.Info(query);
        if (!query.Contains("count", StringComparison.OrdinalIgnoreCase))
        {
            Log.Info("ERROR: Can't execute the query, must have count(*)");
            return 0;
        }

        if (!VerifyUsable())
            return 0;

        using var scope = Open();
        return Use(Prepare(query), ReadCount);
    }

    /// <summary>Runs table definitions without a transaction, making the file if there is none.</summary>
    public void ExecuteCreate(string? sql)
    {
        if (string.IsNullOrEmpty(sql))
            return;

        using var scope = Open();
        Execute(sql);
    }

    /// <summary>
    /// Like <see cref="ExecuteCreate"/>, for a definition built from a caller's pieces: it must be one statement, so a piece
    /// cannot smuggle in another. Text that holds more is refused before any of it runs.
    /// </summary>
    internal void ExecuteDefinition(string sql)
    {
        using var scope = Open();
        if (PrepareOnly(sql) is var statement and not 0)
            Use(statement, prepared => sqlite3_step(prepared) == SQLITE_DONE ? true : throw LastError());
    }

    /// <summary>
    /// Only a file that is already in "dbFolder" is attached: SQLite would make a missing one, and a name may lead out of the
    /// folder. The attach fails as SQLite's own failure would, and the inner exception says why.
    /// </summary>
    private static void VerifyAttachable(string attchDb)
    {
        var folder = Path.GetFullPath(Path.Combine(Folders.Data, "dbFolder"));
        var path = attchDb.Contains('\0') ? null : Path.GetFullPath(Path.Combine(folder, attchDb));
        if (path is null || !path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw Refused($"The database to attach, \"{attchDb}\", must lie in dbFolder.");
        if (!File.Exists(path))
            throw Refused($"There is no database \"{attchDb}\" in dbFolder to attach.");

        static SqliteException Refused(string reason) => new("Could not execute SQL statement.", new SqliteException(reason));
    }

    private bool VerifyUsable()
    {
        if (!CanExQuery)
            Log.Info("ERROR: Can't execute the query, verify DB origin file");
        return CanExQuery;
    }

    private static byte[] ToSqlBytes(string sql) => Encoding.UTF8.GetBytes(sql + '\0');
}
