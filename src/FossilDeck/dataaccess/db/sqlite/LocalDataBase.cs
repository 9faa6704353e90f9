/// <summary>The game's two databases: the static one is reset at every start, the dynamic one keeps what is written.</summary>
public static class LocalDataBase
{
    internal const string StaticFile = "static_db.sqlite";
    internal const string DynamicFile = "dynamic_db.sqlite";

    private static SqliteDatabase? staticdb;
    private static SqliteDatabase? dynamicdb;

    public static SqliteDatabase Staticdb => staticdb ??= new SqliteDatabase(StaticFile);

    public static SqliteDatabase Dynamicdb => dynamicdb ??= new SqliteDatabase(DynamicFile);

    public static SqliteDatabase GetDatabase(DataBaseName dbName) => dbName == DataBaseName.staticdb ? Staticdb : Dynamicdb;

    public static string GetDatabaseName(DataBaseName dbName) => dbName == DataBaseName.staticdb ? StaticFile : DynamicFile;
}
