using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvel;

/// <summary>
/// Server addresses and keys. Each can be overridden under its own name in <c>settings.json</c> in the data folder, a file
/// that is optional, edited by hand and never written by the game.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,

        // A misspelt name would otherwise leave its default in force without a word.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly ConcurrentDictionary<string, Settings> ByFolder = new();

    /// <summary>The settings of the running game's data folder, read at their first use. Safe on any thread.</summary>
    public static Settings Current => Folders.Data == "" ? new Settings() : ByFolder.GetOrAdd(Folders.Data, Read);

    /// <summary>Base address of the game server, without a trailing "/".</summary>
    public string GameServer { get; init => field = value.TrimEnd('/'); } = "http://127.0.0.1:8080";

    /// <summary>Base address of the update server, without a trailing "/".</summary>
    public string UpdateServer { get; init => field = value.TrimEnd('/'); } = "http://127.0.0.1:8080";

    /// <summary>Base address of the user server, with a trailing "/".</summary>
    public string UserServer { get; init => field = value.TrimEnd('/') + "/"; } = "http://127.0.0.1:8020/";

    public string ResourceHost { get; init; } = "127.0.0.1";

    public string ChatHost { get; init; } = "127.0.0.1";

    public string SocketHost { get; init; } = "127.0.0.1";

    public string GatewayHost { get; init; } = "127.0.0.1";

    /// <summary>Signs preference values. Values signed under one key read as absent under another.</summary>
    public string SigningKey { get; init; } = "fossil-deck/local-signing#1";

    /// <summary>The AES key offered to callers: 16, 24 or 32 bytes of UTF-8.</summary>
    public string AesKey { get; init; } = "FossilDeckLocal1";

    /// <summary>The initialisation vector of AES in CBC mode: 16 bytes as hexadecimal digits.</summary>
    public string AesVector { get; init; } = "000102030405060708090A0B0C0D0E0F";

    /// <summary>Reads the file in a folder. One that cannot be used is reported and gives the defaults.</summary>
    public static Settings Read(string folder)
    {
        var path = Path.Join(folder, FileName);
        if (!File.Exists(path)) return new Settings();
        try
        {
            var settings = JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Format);
            return settings?.Validated() ?? throw new JsonException("It must hold one JSON object.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be used, so the default settings apply. The file is left as it is. {error.Message}");
            Stores.Report(StorageProblem.SettingsDamaged);
            return new Settings();
        }
    }

    private Settings Validated()
    {
        RequireAddress(nameof(GameServer), GameServer);
        RequireAddress(nameof(UpdateServer), UpdateServer);
        RequireAddress(nameof(UserServer), UserServer);
        Require(SigningKey != "", nameof(SigningKey), "a text that is not empty");
        Require(Encoding.GetBytes(AesKey).Length is 16 or 24 or 32, nameof(AesKey), "16, 24 or 32 bytes long");
        Require(AesVector.Length == 32 && AesVector.All(char.IsAsciiHexDigit), nameof(AesVector), "32 hexadecimal digits");
        return this;
    }

    private static void RequireAddress(string name, string value) => Require(
        System.Uri.TryCreate(value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https",
        name,
        "an http or https address");

    // The value stays out of the message: it may be a key.
    private static void Require(bool holds, string name, string expected)
    {
        if (!holds) throw new JsonException($"{name} must be {expected}.");
    }
}
