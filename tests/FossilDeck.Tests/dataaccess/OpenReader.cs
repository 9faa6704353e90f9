using System.Runtime.InteropServices;

namespace FossilDeck.Tests;

/// <summary>Another connection in the middle of reading a file: a writer can prepare its changes but not commit them.</summary>
internal sealed class OpenReader : IDisposable
{
    private readonly nint connection;

    public OpenReader(string path)
    {
        Assert.Equal(0, SqliteLibrary.sqlite3_open(path, out connection));
        Assert.Equal(0, SqliteLibrary.sqlite3_exec(connection, "begin; select * from sqlite_master;", 0, 0, 0));
    }

    /// <summary>The bytes that SQLite holds in this process; any connection or statement left open shows in it.</summary>
    [DllImport("e_sqlite3")]
    public static extern long sqlite3_memory_used();

    public void Dispose() => SqliteLibrary.sqlite3_close(connection);
}
