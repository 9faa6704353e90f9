using System.Text.Json;

/// <summary>What every answer of the Java side carries.</summary>
/// <param name="type">One of the kind codes below.</param>
/// <param name="param">The unit number in decimal.</param>
/// <param name="msg">Free text.</param>
public sealed record CallBackInfo(string? type = "", string param = "", string? msg = "")
{
    public const string Interstitial = "30";
    public const string NativeBanner = "60";
    public const string NativePatch = "80";
    public const string NativeInterstitial = "120";
    public const string RewardVideo = "140";

    /// <summary>Reads a message's argument. One that is not such a record comes out as a record of no kind.</summary>
    public static CallBackInfo Read(object? json)
    {
        try
        {
            return JsonSerializer.Deserialize<CallBackInfo>(json?.ToString() ?? "") ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
