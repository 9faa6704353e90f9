using Orvel;

/// <summary>The login and the environment that requests to the game server are made in.</summary>
public static class ApplicationVO
{
    private static readonly string[] Environments =
        ["test", "Alpha(w2)", "Beta", "Delta", "Audio", "Prod", "W1", "W3", "W4", "W5", "W6", "W7", "W8(Hotfix)"];

    public static string gameVersion = "0.0.0";
    public static string stringVersion = "0.0.0";
    public static string gdsVersion = "0.0.0";
    public static string locale = "en";
    public static string UDID = "650066";
    public static string mobileId = "";
    public static string naid = "";
    public static string? uid;
    public static string? world;
    public static string? loginToken;

    /// <summary>Each environment's base address: a folder of its own on the configured game server.</summary>
    public static Dictionary<string, string> serverDict = Environments.ToDictionary(
        name => name, name => $"{SysDef.HTTP_SERVER_URL.TrimEnd('/')}/{System.Uri.EscapeDataString(name)}/public/");

    public static string serverSelected = "Dev";

    /// <summary>Put before every request URL that does not begin with "http".</summary>
    public static string? apiServer;

    public static string? rootServer;
    public static string? appUrl;
    public static string? cdnUrl;
    public static string? gangster;
    public static string? sessionId;
    public static string? playerId;
    public static string? capitalId;
    public static string? waterDragonOutpostId;
    public static string? item_group;
    public static int serverTimeStamp;
    public static int deltaTime;

    public static int currentTimestamp() => 0;

    public static void Reset() => (uid, world) = (null, null);

    public static string GetGameID() => serverSelected switch
    {
        "Prod" => "137",
        "Delta" => "1309",
        _ => "1057",
    };

    public static bool IsProductServer() => serverSelected == "Prod";
}
