using System.Buffers.Binary;

namespace Orvel;

/// <summary>
/// Signed values in the preference store. One whose signature does not verify reads as absent. Every write is saved at once.
/// One thread at a time, because all share <see cref="Key"/>.
/// </summary>
public static class SecurePrefs
{
    private static Signer? signer;

    /// <summary>
    /// The MAC of the signing key in the settings in force. It is made again when they name another key, so settings read
    /// after the first use still count. One that is set stands until then.
    /// </summary>
    public static Hmac Key
    {
        get
        {
            var text = Settings.Current.SigningKey;
            if (signer?.KeyText != text) signer = new Signer(text, Hmac.Sha1(Crypto.CreateKey(text)));
            return signer.Mac;
        }
        set => signer = new Signer(Settings.Current.SigningKey, value);
    }

    public static string GetKey(string key) => key;

    public static byte[]? Get(string key) => SignedRequest.Parse(PreferenceStore.ReadText(GetKey(key)), Key);

    /// <summary>Null deletes the key.</summary>
    public static void Set(string key, byte[]? data)
    {
        if (data is null) PreferenceStore.Delete(GetKey(key));
        else PreferenceStore.Write(GetKey(key), SignedRequest.Stringify(data, Key));
        Save();
    }

    public static void Save() => PreferenceStore.Commit();

    public static void DeleteKey(params string[] keys)
    {
        foreach (var key in keys) PreferenceStore.Delete(GetKey(key));
        Save();
    }

    /// <summary>Deletes every preference, signed or not.</summary>
    public static void DeleteAll()
    {
        PreferenceStore.Clear();
        Save();
    }

    public static int GetInt(string key, int defaultValue) =>
        BinaryPrimitives.TryReadInt32LittleEndian(Get(key), out var value) ? value : defaultValue;

    public static void SetInt(string key, int value)
    {
        var payload = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(payload, value);
        Set(key, payload);
    }

    public static float GetFloat(string key, float defaultValue) =>
        BinaryPrimitives.TryReadSingleLittleEndian(Get(key), out var value) ? value : defaultValue;

    public static void SetFloat(string key, float value) => SetInt(key, BitConverter.SingleToInt32Bits(value));

    public static string GetString(string key, string defaultValue) =>
        Get(key) is { } payload ? Encoding.GetString(payload) : defaultValue;

    /// <summary>Null is stored as the empty text.</summary>
    public static void SetString(string key, string? value) => Set(key, Encoding.GetBytes(value));

    public static object? GetJSON(string key) => JSON.Parse(GetString(key, ""));

    /// <summary>Returns the text stored. A value that cannot be written gives null and leaves the stored one as it is.</summary>
    public static string? SetJSON(string key, object? json)
    {
        var text = JSON.Stringify(json);
        if (text is not null) SetString(key, text);
        return text;
    }

    private sealed record Signer(string KeyText, Hmac Mac);
}
