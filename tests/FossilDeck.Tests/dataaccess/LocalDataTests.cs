/*
 * Tests the path from record classes through generated SQL to the two SQLite databases and back.
 * Two tests look at statement texts and refused types; the long one runs its steps in a fixed
 * order, since they share tables and rows. The whole class runs under a culture with a decimal
 * comma, so a number written into SQL in the current culture would show up as a failure.
 */
using System.Globalization;

namespace FossilDeck.Tests;

public sealed class LocalDataTests : EngineTest
{
    private const DataBaseName Dynamic = FossilFind.Dynamic;

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public LocalDataTests()
    {
        // Here 1.5 would be written as "1,5", which SQL reads as two values.
        CultureInfo commas = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        CultureInfo.CurrentCulture = commas;
    }

    public override void Dispose()
    {
        // The culture belongs to the thread, which other tests may use next, so the old one is put
        // back.
        CultureInfo.CurrentCulture = culture;
        base.Dispose();
    }

    // The two databases are made once for a process, in the data folder of that moment, so one test tells their whole story.
    [Fact]
    public void Records_live_in_the_two_databases()
    {
        // The packaged rows are read before later steps alter their tables. The second step
        // creates the FossilFind table and rows 1 and 2, which the next two query, rename and
        // delete. The last step needs st_building_data_01 still in place, with its first row
        // unchanged.
        ThePackagedBuildingsAreRead();
        AwkwardRecordsComeBackUnchanged();
        NamesCannotChangeAQuery();
        RecordsAreUpdatedAndDeleted();
        TheStaticDatabaseIsAttached();
        TablesAreRedefined();
        ADefinitionRunsOneStatementOnly();
    }

    [Fact]
    public void Statements_for_records_have_their_exact_text()
    {
        StBuildingData_Type01[] records = [new() { id = 1, income = "a", upgradeprice = "it's" }, new() { id = 2, income = "b" }];

        // The insert leaves out the id, which the database assigns by autoincrement, while the
        // update writes it. A quote is doubled, and the unset upgradeprice of the second record
        // becomes an empty text, not NULL.
        Assert.Equal(
            "insert into st_building_data_01(income,upgradeprice) values('a','it''s'),('b','');",
            LocalDataDAO.GetObjectsInsertSQL(records));
        Assert.Equal(
            "update st_building_data_01 set id='2',income='b',upgradeprice='' where id = '2';",
            LocalDataDAO.GetObjectsUpdateSQL(records[1..]));
        Assert.Equal("delete from st_building_data_01 where id in ('1','2');", LocalDataDAO.GetObjectsDeleteSQL(records));
        Assert.Equal(
            "create table st_building_data_01 ( id Integer  PRIMARY KEY autoincrement  ,  income TEXT  ,  upgradeprice TEXT );",
            SQLiteHelper.SQLCreate<StBuildingData_Type01>());
        Assert.Equal("", LocalDataDAO.GetObjectsInsertSQL<StBuildingData_Type01>([]));
        // The pair holds the column's name and then the property's, which differ for this class.
        Assert.Equal(["id", "Number"], LocalDataDAO.GetPrimaryKeyForSQL<FossilFind>()!);
    }

    [Fact]
    public void A_type_without_a_key_or_a_table_never_reaches_a_database()
    {
        // Keyless names a table but has no columns, hence no key: lookups give null and a delete
        // gives no text, but an insert throws. StBuildingData is the case without a table, where
        // reading throws and dropping reports false.
        Assert.Null(LocalDataDAO.GetObjectInfosByFieldName<Keyless>("name", "x"));
        Assert.Equal("", LocalDataDAO.GetObjectsDeleteSQL([new Keyless()]));
        Assert.Throws<ArgumentException>(() => LocalDataDAO.GetObjectsInsertSQL([new Keyless()]));
        Assert.Throws<InvalidOperationException>(LocalDataDAO.GetAllObjects<StBuildingData>);
        Assert.False(SQLiteHelper.DropTable<StBuildingData>());
    }

    private static void ThePackagedBuildingsAreRead()
    {
        var buildings = LocalDataService.GetStBuildingData();
        Assert.Equal([(1, "5", "100"), (1, "20", "500"), (1, "80", "2500")], buildings.Select(
            levels => (levels[0].id, levels[0].income, levels[0].upgradeprice)));
    }

    private static void AwkwardRecordsComeBackUnchanged()
    {
        LocalDataDAO.ExecuteScripts(SQLiteHelper.SQLCreate<FossilFind>(), Dynamic);
        // The values are picked to break careless SQL: both kinds of quotes, a semicolon, a
        // comment sign, a line break, characters outside ASCII and a zero byte. The age of
        // 65,000,000,000 does not fit into an int, whose limit is 2,147,483,647.
        FossilFind[] finds =
        [
            new() { Number = 1, Note = "it's \"ours\"; --", Weight = 1.5, Age = 65_000_000_000, Photo = [0, 39, 255] },
            new() { Number = 2, Note = "霸王龙 🦖\n", Weight = -0.1, Age = 3 },
        ];
        LocalDataDAO.InsertObjects(finds);

        Assert.Equivalent(finds, LocalDataDAO.GetAllObjects<FossilFind>(), strict: true);
        // The column name holds a space, so this query works only if names are quoted.
        Assert.Equal(1, LocalDataDAO.GetObjectInfoByFieldName<FossilFind>("field note", finds[0].Note)!.Number);
        Assert.Equal(2, LocalDataDAO.GetObjectInfosByFieldNames<FossilFind>("weight", -0.1, "age", 3)!.Single().Number);
        Assert.Equal(1, LocalDataDAO.GetObjectInfosByFieldName<FossilFind>("weight", 1.5)!.Single().Number);
        Assert.Equal([65_000_000_000, 3], LocalDataDAO.GetDBOneColumnValues<FossilFind, long>(Select("age"), Dynamic));
        // Reading the large age as an int must throw, not cut the number down silently.
        Assert.Throws<InvalidCastException>(() => LocalDataDAO.GetDBOneColumnValues<FossilFind, int>(Select("age"), Dynamic));

        static string Select(string column) => SQLiteHelper.SQLSelect("st_building_data_01", [column]);
    }

    private static void NamesCannotChangeAQuery()
    {
        // The text is compared as one value, and no row has such an id, so the result is null and
        // not row 1.
        Assert.Null(LocalDataDAO.GetObjectInfoById<FossilFind>("0' or '1' = '1"));
        // The names try to get out of a bare, a double-quoted and a backticked identifier. The
        // same text is passed as the value because SQLite can take an unknown name in double
        // quotes for a string; the comparison would then be true for each row instead of raising
        // an error.
        foreach (var name in new[] { "1=1 or id", "id\" or \"id", "id` or `id" })
        {
            Assert.Throws<SqliteException>(() => LocalDataDAO.GetObjectInfoByFieldName<FossilFind>(name, name));
            Assert.Throws<SqliteException>(() => LocalDataDAO.GetObjectInfosByFieldName<FossilFind>(name, name));
        }
    }

    private static void RecordsAreUpdatedAndDeleted()
    {
        LocalDataDAO.UpdateObjectsById([new FossilFind { Number = 2, Note = "renamed" }]);
        // Id 9 does not exist and is passed over, so Single finds just the renamed row.
        Assert.Equal("renamed", LocalDataDAO.GetObjectsInfoByIds<FossilFind>(new[] { 2, 9 })!.Single().Note);

        LocalDataDAO.DeleteObjectsById([new FossilFind { Number = 2 }]);
        Assert.Equal([1], LocalDataDAO.GetObjectIds<FossilFind, int>()!);
        // An empty list of ids gives null, not an empty result.
        Assert.Null(LocalDataDAO.GetObjectsInfoByIds<FossilFind>(Array.Empty<int>()));
    }

    private static void TheStaticDatabaseIsAttached()
    {
        const string query = "select income from fixed.st_building_data_02";
        var folder = Directory.CreateDirectory(Path.Combine(Folders.Data, "dbFolder")).FullName;
        File.Copy(Path.Combine(Folders.Data, "static_db.sqlite"), Path.Combine(folder, "static_db.sqlite"));
        Assert.Equal("20", LocalDataDAO.GetDBOneData(query, Dynamic, DataBaseName.staticdb, "fixed")!["income"]);

        // The attached database is found in dbFolder under either file name. Moving the file, not
        // copying it, makes sure that the second query cannot fall back on the first name.
        File.Move(Path.Combine(folder, "static_db.sqlite"), Path.Combine(folder, "staticdb"));
        Assert.Equal(
            "20", LocalDataDAO.GetDBOneColumnValues<FossilFind, string>(query, Dynamic, DataBaseName.staticdb, "fixed")[0]);
    }

    private static void TablesAreRedefined()
    {
        // The default of 2.5 fills the row that already exists, and has to reach the SQL with a
        // decimal point despite the culture. The semicolon in the column name must not end the
        // statement.
        Assert.True(SQLiteHelper.AlterTable<StBuildingData_Type03>("odd; name", "REAL", 2.5));
        Assert.True(SQLiteHelper.AlterRemoveTable<StBuildingData_Type03>("income"));
        Assert.Equal(
            new DataRow { ["id"] = 1, ["upgradeprice"] = "2500", ["odd; name"] = 2.5 },
            LocalDataDAO.GetDBOneData("select * from st_building_data_03", DataBaseName.staticdb));

        Assert.True(SQLiteHelper.DropTable<StBuildingData_Type03>());
        Assert.False(SQLiteHelper.IsHaveTable<StBuildingData_Type03>());
        SQLiteHelper.CreateTable<StBuildingData_Type03>();
        Assert.True(SQLiteHelper.IsHaveTable<StBuildingData_Type03>());

        SQLiteHelper.CreateTable("a(b); --", ["c", "d e"], ["TEXT", "REAL"], Dynamic);
        // The table has no rows, yet the result must still list its columns.
        Assert.Equal(["c", "d e"], LocalDataBase.Staticdb.ExecuteQuery(SQLiteHelper.SQLSelect("a(b); --"))!.Columns);
    }

    private static void ADefinitionRunsOneStatementOnly()
    {
        const string drop = "DROP TABLE st_building_data_01";
        // A second statement is hidden in a default value, in a column type, behind an empty
        // statement, and in the type list of a new table.
        Action[] smuggled =
        [
            () => SQLiteHelper.AlterTable<StBuildingData_Type01>("c", "TEXT", "0; " + drop),
            () => SQLiteHelper.AlterTable<StBuildingData_Type01>("c", $"TEXT; {drop}; --", 0),
            () => SQLiteHelper.AlterTable<StBuildingData_Type01>("c", "TEXT", "0;; " + drop),
            () => SQLiteHelper.CreateTable("n", ["c"], [$"TEXT); {drop}; --"], Dynamic),
        ];
        Assert.All(smuggled, definition => Assert.Throws<SqliteException>(definition));

        // Semicolons inside a text or a comment do not separate statements, so this definition
        // must pass; a plain search for semicolons would refuse it.
        Assert.True(SQLiteHelper.AlterTable<StBuildingData_Type01>("motto", "TEXT", "'dig; then sift' /* ; */"));
        // The row proves that the table was not dropped, and the absence of a column "c" that the
        // refused definitions left nothing behind.
        Assert.Equal(
            new DataRow { ["id"] = 1, ["income"] = "5", ["upgradeprice"] = "100", ["motto"] = "dig; then sift" },
            LocalDataDAO.GetDBOneData("select * from st_building_data_01", DataBaseName.staticdb));
        Assert.Empty(LocalDataDAO.GetDBData("select * from sqlite_master where name = 'n'", DataBaseName.staticdb));
    }

    [Table(DataBaseName.staticdb, TableName.st_building_data_01)]
    private sealed class Keyless;
}
