using System.Reflection;
using System.Runtime.InteropServices;

/// <summary>The functions of SQLite's C library that the game calls. All text crosses as UTF-8.</summary>
internal static unsafe partial class SqliteLibrary
{
    private const string Name = "sqlite3";

    // Left to itself the runtime would silently load whichever "sqlite3" the system has, or find none.
    static SqliteLibrary() => NativeLibrary.SetDllImportResolver(typeof(SqliteLibrary).Assembly, Resolve);

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath) =>
        name == Name ? NativeLibrary.Load("e_sqlite3", assembly, searchPath) : 0;

    [LibraryImport(Name, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int sqlite3_open(string path, out nint connection);

    [LibraryImport(Name)]
    public static partial int sqlite3_close(nint connection);

    [LibraryImport(Name, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int sqlite3_exec(nint connection, string sql, nint rowCallback, nint context, nint errorText);

    [LibraryImport(Name)]
    public static partial int sqlite3_get_autocommit(nint connection);

    [LibraryImport(Name)]
    public static partial nint sqlite3_errmsg(nint connection);

    [LibraryImport(Name)]
    public static partial int sqlite3_prepare_v2(nint connection, byte* sql, int length, out nint statement, out byte* tail);

    [LibraryImport(Name)]
    public static partial int sqlite3_step(nint statement);

    [LibraryImport(Name)]
    public static partial int sqlite3_finalize(nint statement);

    [LibraryImport(Name)]
    public static partial int sqlite3_column_count(nint statement);

    [LibraryImport(Name)]
    public static partial nint sqlite3_column_name(nint statement, int column);

    [LibraryImport(Name)]
    public static partial int sqlite3_column_type(nint statement, int column);

    [LibraryImport(Name)]
    public static partial int sqlite3_column_int(nint statement, int column);

    [LibraryImport(Name)]
    public static partial long sqlite3_column_int64(nint statement, int column);

    [LibraryImport(Name)]
    public static partial double sqlite3_column_double(nint statement, int column);

    [LibraryImport(Name)]
    public static partial byte* sqlite3_column_text(nint statement, int column);

    [LibraryImport(Name)]
    public static partial byte* sqlite3_column_blob(nint statement, int column);

    [LibraryImport(Name)]
    public static partial int sqlite3_column_bytes(nint statement, int column);
}
