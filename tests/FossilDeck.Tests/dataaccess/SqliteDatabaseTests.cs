/*
 * Runs SqliteDatabase on real files in the test's own data folder. The constructor makes a dynamic
 * database with the one-column table t, and most tests write to it and compare Values with what
 * should have been kept. The others cover attached files, the packaged databases that are copied
 * at a start, and a packaged file fetched over HTTP. OpenReader supplies a competing lock and the
 * count of memory that SQLite holds.
 */
namespace FossilDeck.Tests;

public sealed class SqliteDatabaseTests : EngineTest
{
    private readonly SqliteDatabase db;

    public SqliteDatabaseTests()
    {
        db = new SqliteDatabase("dynamic_db.sqlite");
        // The column has no declared type, so SQLite stores each value in the type it came in;
        // unique gives the tests a constraint to break.
        db.ExecuteCreate("create table t (v unique);");
    }

    /// <summary>
    /// Runs the query anew at each use, in the order of insertion.
    /// </summary>
    private IEnumerable<object?> Values => db.ExecuteQuery("select v from t order by rowid")!.Rows.Select(row => row["v"]);

    [Fact]
    public void Each_value_comes_back_in_its_own_type()
    {
        // The integers sit on both sides of the 32-bit limit: -2147483648 still comes back as an
        // int, 2147483648 as a long. Empty text, an empty blob and null must stay three different
        // values.
        db.ExecuteNonQuery("insert into t values (5), (-2147483648), (2147483648), (1.5), ('龙🦖'), (''), (x'00ff'), (x''), (null)");

        Assert.Equal([5, int.MinValue, 2147483648L, 1.5, "龙🦖", "", new byte[] { 0, 255 }, Array.Empty<byte>(), null], Values);
        Assert.Null(db.ExecuteQuery("select v from t")![0]["absent"]);
        Assert.Equal(9, db.ExecuteCount("SELECT COUNT(*) FROM t"));
        Assert.Equal(0, db.ExecuteCount("select 'count'"));
        // The column here is not called count, and the result is 0, whereas the numbers in the
        // next test are read from a column of that name.
        Assert.Equal(0, db.ExecuteCount("select 7"));
    }

    // As SQLite reads a 32-bit integer: a count too large for it keeps its lower 32 bits.
    [Theory]
    [InlineData("select 5000000000 as count", 705032704)]
    [InlineData("select 4294967295 as count", -1)]
    [InlineData("select -2147483649 as count", int.MaxValue)]
    [InlineData("select 2147483647 as count", int.MaxValue)]
    public void A_count_is_read_as_a_32_bit_integer(string query, int count) => Assert.Equal(count, db.ExecuteCount(query));

    [Fact]
    public void A_script_is_split_only_between_statements_and_stops_at_a_bad_one()
    {
        // Semicolons stand inside a trigger body, a quoted text with a doubled quote, and both
        // kinds of comment; a lone one makes an empty statement. Splitting at each semicolon would
        // break the script.
        db.ExecuteScript("""
            create trigger echo after insert on t when new.v = 1 begin insert into t values (2); insert into t values (3); end;
            insert into t values ('龙;''; --'); ; /* not; here */ insert into t values (1) -- nor; here
            ; -- the end;
            """);
        Assert.Throws<SqliteException>(() => db.ExecuteScript("insert into t values (4); nonsense; insert into t values (5)"));

        // Inserting 1 fires the trigger, which adds 2 and 3. The 4 comes from before the bad
        // statement and is kept, while 5 is never reached.
        Assert.Equal(["龙;'; --", 1, 2, 3, 4], Values);
    }

    [Fact]
    public void A_batch_that_cannot_commit_raises_and_keeps_nothing()
    {
        // The reader must be closed before the next batch, which needs to commit.
        using (new OpenReader(Path.Combine(Folders.Data, "dynamic_db.sqlite")))
        {
            var failure = Assert.Throws<SqliteException>(() => db.BatchExecuteScript("insert into t values (1);"));
            Assert.Equal("database is locked", failure.Message);
        }

        // The script ends the transaction by itself; the batch must accept that without an error
        // and keep the row.
        db.BatchExecuteScript("insert into t values (2); commit;");
        Assert.Equal([2], Values);
    }

    [Fact]
    public void Errors_commit_nothing_and_leave_no_handle_open()
    {
        (Action Operation, string Message)[] cases =
        [
            (() => db.ExecuteQuery("select * from nowhere"), "no such table: nowhere"),
            (() => db.ExecuteNonQuery("select 1"), "Could not execute SQL statement."),
            (() => db.ExecuteNonQuery("insert into t values (1), (1)"), "Could not execute SQL statement."),
            (() => db.ExecuteQuery("select abs(-9223372036854775808)"), "Could not finalize SQL statement."),
            (() => db.ExecuteQuery("select 1", "absent.sqlite", "other"), "Could not execute SQL statement."),
            (() => db.BatchExecuteScript("insert into t values (1); drop table 龙;"), "no such table: 龙"),
            (() => db.ExecuteCreate("create table t (v)"), "table t already exists"),
            (() => db.ExecuteDefinition("insert into t values (1);; drop table t"),
                "Only one statement may be run here: insert into t values (1);; drop table t"),
            (() => db.ExecuteDefinition("insert into t values (1); nonsense"), "near \"nonsense\": syntax error"),
            (() => db.ExecuteDefinition("insert into t values (1), (1)"), "UNIQUE constraint failed: t.v"),
            (() => SqliteDatabase.CreateFile(Folders.Data, "select 1"), "Could not open database file: " + Folders.Data),
        ];
        // Taken after the table is made, as the level to return to after each failure. Values is
        // read before each comparison, so a handle left open by that query would show as well.
        var memory = OpenReader.sqlite3_memory_used();

        foreach (var (operation, message) in cases)
        {
            Assert.Equal(message, Assert.Throws<SqliteException>(operation).Message);
            // Also proves that a failing batch is rolled back, and that ExecuteDefinition runs
            // nothing when a second statement follows: in both cases the insert of 1 comes first
            // and must leave no row.
            Assert.Empty(Values);
            Assert.Equal(memory, OpenReader.sqlite3_memory_used());
        }
    }

    [Fact]
    public void Any_file_name_and_nickname_can_be_attached()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folders.Data, "dbFolder")).FullName;
        // The apostrophe in the file name and the backtick, semicolon and dashes in the nickname
        // would break an attach statement put together without quoting.
        SqliteDatabase.CreateFile(Path.Combine(folder, "it's.sqlite"), "create table far (v); insert into far values (7);");

        Assert.Equal(7, db.ExecuteQuery("select v from [a`; --].far", "it's.sqlite", "a`; --")![0]["v"]);
    }

    [Theory]
    [InlineData("../outside.sqlite")]
    [InlineData("deeper/../../outside.sqlite")]
    [InlineData("../made.sqlite")]
    [InlineData("absent.sqlite")]
    [InlineData("")]
    [InlineData("bad\0name")]
    public void Only_a_file_that_is_in_the_database_folder_is_attached(string name)
    {
        Directory.CreateDirectory(Path.Combine(Folders.Data, "dbFolder"));
        // This file exists, so the two paths that lead to it must be refused for where it lies,
        // not for being absent.
        SqliteDatabase.CreateFile(Path.Combine(Folders.Data, "outside.sqlite"), "create table far (v);");
        var entries = Directory.GetFileSystemEntries(Folders.Data, "*", SearchOption.AllDirectories);

        var failure = Assert.Throws<SqliteException>(() => db.ExecuteQuery("select 1", name, "other"));

        Assert.Equal("Could not execute SQL statement.", failure.Message);
        Assert.Contains("dbFolder", failure.InnerException!.Message);
        // Attaching a missing file normally makes SQLite create it, so the unchanged listing shows
        // that ../made.sqlite and absent.sqlite were refused before that.
        Assert.Equal(entries, Directory.GetFileSystemEntries(Folders.Data, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_new_start_resets_the_static_database_and_keeps_the_dynamic_one()
    {
        const string count = "select count(*) from st_building_data_01";
        // Empties the table in the copy; the next construction must bring the five packaged rows
        // back, while table t of the dynamic database survives.
        new SqliteDatabase("static_db.sqlite").ExecuteNonQuery("delete from st_building_data_01");

        Assert.Equal(5, new SqliteDatabase("static_db.sqlite").ExecuteCount(count));
        Assert.NotNull(new SqliteDatabase("dynamic_db.sqlite").ExecuteQuery("select * from t"));
    }

    [Theory]
    [InlineData("unpackaged.sqlite")]
    [InlineData("static_db.sqlite")]
    public void A_file_that_cannot_be_provided_leaves_nothing_behind(string name)
    {
        // A folder in its place makes the copy of the static database fail.
        Directory.CreateDirectory(Path.Combine(Folders.Data, "static_db.sqlite"));
        // Lists files only, so the folder that blocks the copy does not count.
        var before = Directory.GetFiles(Folders.Data);

        SqliteDatabase missing = new(name);
        // Without a file the object stays usable: the batch does nothing, CanExQuery is false and
        // a query returns null instead of throwing.
        missing.BatchExecuteScript("create table t (v);");

        Assert.False(missing.CanExQuery);
        Assert.Null(missing.ExecuteQuery("select 1"));
        Assert.Equal(before, Directory.GetFiles(Folders.Data));
    }

    [Fact]
    public void A_packaged_file_may_be_behind_a_url()
    {
        var packaged = File.ReadAllBytes(Path.Combine(Folders.Packaged, "static_db.sqlite"));
        using LoopbackServer server = new(context => LoopbackServer.SendFile(context, packaged));
        using var closedPort = LoopbackServer.Refusing(out var refusing);
        var target = Path.Combine(Folders.Data, "far.sqlite");

        // The failed attempt comes first and uses the same target, so it must not hinder the one
        // that follows.
        Assert.False(PackagedDatabase.Provide(refusing + "/", "far.sqlite", target));
        Assert.True(PackagedDatabase.Provide(server.Url + "/", "far.sqlite", target));
        Assert.Equal(packaged, File.ReadAllBytes(target));
    }
}
