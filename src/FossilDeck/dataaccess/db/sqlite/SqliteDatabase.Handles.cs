/*
 * Wraps SQLite's C interface: it opens and closes the connection, prepares statements, steps them
 * and reads their results. Open returns a scope whose disposal closes the connection, and the
 * other methods work on that one shared _connection, so they must run inside such a scope. Use and
 * Complete finalize the statement they are given, whether its work succeeds or throws; ReadCount
 * and ReadTable only read and leave finalizing to their caller.
 */
using System.Runtime.InteropServices;
using System.Text;
using static SqliteLibrary;

// The part that holds native handles: each one is given back on every way out.
public unsafe partial class SqliteDatabase
{
    private const int SQLITE_OK = 0;
    private const int SQLITE_ROW = 100;
    private const int SQLITE_DONE = 101;

    private const int SQLITE_INTEGER = 1;
    private const int SQLITE_FLOAT = 2;
    private const int SQLITE_TEXT = 3;
    private const int SQLITE_BLOB = 4;
    private const int SQLITE_NULL = 5;

    private nint _connection;

    private bool IsConnectionOpen => _connection != 0;

    private OpenScope Open() => Open(pathDB);

    private OpenScope Open(string path)
    {
        // A second open would overwrite _connection and lose the first handle.
        if (IsConnectionOpen)
            throw new SqliteException("There is already an open connection");

        if (sqlite3_open(path, out _connection) == SQLITE_OK)
            return new OpenScope(this);

        // SQLite hands out a handle even when it could not open the file.
        var reason = LastError();
        // Must come after LastError, which reads its message from the handle that is closed here.
        Close();
        throw new SqliteException("Could not open database file: " + path, reason);
    }

    /// <summary>
    /// SQLite refuses to close a connection that still has unfinalized statements, so they must be
    /// finalized before the scope ends.
    /// </summary>
    private void Close()
    {
        if (IsConnectionOpen)
            sqlite3_close(_connection);
        // Zero marks the connection as closed, so closing again does nothing and Open works once
        // more.
        _connection = 0;
    }

    /// <summary>
    /// SQLite keeps only the latest error of a connection, so this has to be read before another
    /// call replaces it.
    /// </summary>
    private SqliteException LastError() => new(Marshal.PtrToStringUTF8(sqlite3_errmsg(_connection)) ?? "");

    /// <summary>
    /// Runs all the statements of the text in turn; without a callback their rows are dropped.
    /// </summary>
    private void Execute(string sql)
    {
        if (sqlite3_exec(_connection, sql, 0, 0, 0) is not (SQLITE_OK or SQLITE_ROW or SQLITE_DONE))
            throw LastError();
    }

    /// <summary>
    /// Prepares the first statement only and ignores whatever follows it.
    /// </summary>
    private nint Prepare(string query)
    {
        ReadOnlySpan<byte> sql = ToSqlBytes(query);
        return Prepare(ref sql);
    }

    /// <summary>Takes the first statement off the text. Gives 0 when there were only blanks and comments.</summary>
    private nint Prepare(ref ReadOnlySpan<byte> sql)
    {
        // Pinned, because SQLite returns the tail as a pointer into this same buffer.
        fixed (byte* start = sql)
        {
            if (sqlite3_prepare_v2(_connection, start, sql.Length, out var statement, out var tail) != SQLITE_OK)
                throw LastError();

            // Moves past the bytes just used: "drop table a;drop table b;" loses its first 13 and
            // goes on at the second drop.
            sql = sql[(int)(tail - start)..];
            return statement;
        }
    }

    /// <summary>Prepares the one statement of the text, or gives 0 when it has none. Text that holds another is refused.</summary>
    private nint PrepareOnly(string query)
    {
        ReadOnlySpan<byte> rest = ToSqlBytes(query);
        nint statement = 0;
        try
        {
            // The zero byte that closes the text ends the loop; without it rest would run empty
            // and the index would throw.
            while (rest[0] != 0)
            {
                var next = Prepare(ref rest);
                if (next == 0)
                    continue;
                if (statement != 0)
                {
                    // This handle is not yet in statement, so the catch block below would not
                    // release it.
                    sqlite3_finalize(next);
                    throw new SqliteException("Only one statement may be run here: " + query);
                }

                statement = next;
            }
        }
        catch
        {
            // Does nothing when statement is still 0.
            sqlite3_finalize(statement);
            throw;
        }

        return statement;
    }

    private void Finalize(nint statement)
    {
        if (sqlite3_finalize(statement) != SQLITE_OK)
            throw new SqliteException("Could not finalize SQL statement.", LastError());
    }

    private T Use<T>(nint statement, Func<nint, T> read)
    {
        T result;
        try
        {
            result = read(statement);
        }
        catch
        {
            // Finalizing repeats a failed step's error, which must not hide the one under way.
            sqlite3_finalize(statement);
            throw;
        }

        // Finalizing returns the error of a failed step, which is how a failure reaches the caller
        // after ReadTable or ReadCount has simply stopped reading.
        Finalize(statement);
        return result;
    }

    /// <summary>
    /// A statement that yields a row counts as failed too, because only SQLITE_DONE is accepted.
    /// The true is there only because Use needs a result.
    /// </summary>
    private void Complete(nint statement) => Use(statement, prepared => sqlite3_step(prepared) switch
    {
        SQLITE_DONE => true,
        _ => throw new SqliteException("Could not execute SQL statement.", LastError()),
    });

    // SQLite's own 32-bit reading: a value too large for it keeps its lower 32 bits, and nothing is raised.
    private static int ReadCount(nint statement) =>
        sqlite3_column_count(statement) > 0
        && sqlite3_step(statement) == SQLITE_ROW
        && sqlite3_column_type(statement, 0) == SQLITE_INTEGER
            ? sqlite3_column_int(statement, 0)
            : 0;

    private static DataTable ReadTable(nint statement)
    {
        DataTable table = new();
        // One array serves all the rows, since AddRow copies the values out of it.
        var values = new object?[sqlite3_column_count(statement)];
        for (var column = 0; column < values.Length; column++)
            table.Columns.Add(Marshal.PtrToStringUTF8(sqlite3_column_name(statement, column)) ?? "");

        // The loop ends on an error just as on the last row; Finalize tells the two apart.
        while (sqlite3_step(statement) == SQLITE_ROW)
        {
            for (var column = 0; column < values.Length; column++)
                values[column] = ReadValue(statement, column);
            table.AddRow(values);
        }

        return table;
    }

    private static object? ReadValue(nint statement, int column)
    {
        return sqlite3_column_type(statement, column) switch
        {
            SQLITE_INTEGER => Narrow(sqlite3_column_int64(statement, column)),
            SQLITE_FLOAT => sqlite3_column_double(statement, column),
            SQLITE_TEXT => Encoding.UTF8.GetString(Bytes(sqlite3_column_text(statement, column))),
            SQLITE_BLOB => Bytes(sqlite3_column_blob(statement, column)).ToArray(),
            SQLITE_NULL or _ => null,
        };

        // The pointer is fetched before the length is asked, so the length fits the form just
        // read. An empty blob comes as a null pointer with length 0 and gives an empty array. The
        // memory belongs to SQLite and lasts only until the next step, so callers copy it.
        ReadOnlySpan<byte> Bytes(byte* start) => new(start, sqlite3_column_bytes(statement, column));

        // 7 becomes an int, but 3000000000 would wrap to -1294967296 and so stays a long. Without
        // the cast to object, both branches would become long.
        static object Narrow(long value) => value == (int)value ? (object)(int)value : value;
    }

    /// <summary>
    /// Lets a using statement close the connection on every way out, exceptions included.
    /// </summary>
    private readonly struct OpenScope(SqliteDatabase database) : IDisposable
    {
        public void Dispose() => database.Close();
    }
}
