/*
 * Gathers the client's frame rate, socket timings, ports, resource file names and server addresses
 * as process-wide static members. The consts are fixed at compile time, the plain static fields
 * can be assigned while the program runs, and the address properties ask Settings.Current at each
 * read. OnInit only passes the target frame rate on to the display.
 */
namespace Orvel;

/// <summary>The framework's constants. The addresses among them come from <see cref="Settings"/>.</summary>
public static class SysDef
{
    public const int TARGET_FPS = 30;
    /// <summary>
    /// The float 1000f keeps the fraction: 1000 / 30 gives about 33.33 ms a frame, where integer
    /// division would give 33.
    /// </summary>
    public const float TARGET_FRAME_TIME = 1000f / TARGET_FPS;

    // All in milliseconds.
    public const int SOCK_SELECT_TIMEOUT = 30000;
    public const int SOCK_THREAD_TIMER = 30;
    public const int SOCK_CONNECT_TIMEOUT = 30000;
    public const long PING_INTERVAL_MS = 5000;
    public const long PING_TIME_OUT_MS = 10000;

    /// <summary>
    /// Starts with a slash, so it joins directly onto HTTP_SERVER_URL, whose trailing slash is
    /// trimmed. HTTP_USER_SERVER_URL ends in one, and joining the two would double it.
    /// </summary>
    public const string SERVER_GATEWAY = "/index/server/public/gateway.php";

    /// <summary>The client version; a completed update replaces it with the new resource version.</summary>
    public static string version = "0.1.1.1.1";

    public static bool isDebug = true;
    public static bool showSysInfo = true;

    public static int SOCK_SERVER_PORT = 8889;
    public static int SOCK_GATEWAY_PORT = 16688;

    public static string LOCAL_CHECKSUM_FILE = "checksum";
    public static string REMOTE_CHECKSUM_FILE = "checksum";
    public static string BUNDLE_INDEX_FILE = "bundle_map.txt_idx";
    public static string BUNDLE_DEP_FILE = "bundle_dep.txt_idx";
    public static string GAME_CONF_BUNDLE = "game_conf.bundle";
    public static string CONFIG_INDEX_FILE = "index.txt";
    public static string PCK_INDEX_FILE = "pck.txt";
    public static string ASSET_MAP_FILE = "asset_map.txt";
    public static string BUNDLE_MAP_FILE = "bundle_map.txt";
    public static string BUNDLE_MET_FILE = "bundle_met.txt";
    public static string BUNDLE_ANIM_FILE = "bundle_anim.txt";
    public static string BUNDLE_ATLASE_FILE = "atlas_met.txt";
    public static string RES_VERSION_FILE = "res_version.txt";

    public static string RES_SERVER_URL => Settings.Current.ResourceHost;

    public static string HTTP_SERVER_URL => Settings.Current.GameServer;

    public static string HTTP_USER_SERVER_URL => Settings.Current.UserServer;

    /// <summary>
    /// Until a host is assigned, reads fall through to the setting. An assigned host then takes
    /// precedence, and assigning null brings the setting back.
    /// </summary>
    public static string SOCK_CHAT_SERVER_IP { get => field ?? Settings.Current.ChatHost; set; }

    public static string SOCK_SERVER_IP { get => field ?? Settings.Current.SocketHost; set; }

    public static string SOCK_GAMEWAY_IP { get => field ?? Settings.Current.GatewayHost; set; }

    public static void OnInit() => Display.FrameRateLimit = TARGET_FPS;

    /// <summary>The resource paths need no preparation: <see cref="AppPath"/> works them out on demand.</summary>
    public static void InitResPath() { }
}
