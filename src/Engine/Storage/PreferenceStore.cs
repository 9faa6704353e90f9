namespace Engine;

/// <summary>
/// Small flags and options by key, written at the end of the frame. A key that is missing or holds another type reads as
/// the fallback. Safe from any thread.
/// </summary>
public static class PreferenceStore
{
    public const string FileName = "preferences.json";

    public static bool Has(string key) => Stores.Preferences.Has(key);

    public static int ReadWhole(string key, int fallback = 0) => Read(key, fallback);

    public static float ReadNumber(string key, float fallback = 0) => Read(key, fallback);

    public static string ReadText(string key, string fallback = "") => Read(key, fallback);

    public static void Write(string key, int value) => Stores.Preferences.Set(key, value);

    /// <exception cref="ArgumentException">The value is not finite.</exception>
    public static void Write(string key, float value) => Stores.Preferences.Set(key, value);

    public static void Write(string key, string value) => Stores.Preferences.Set(key, value);

    public static void Delete(string key) => Stores.Preferences.Delete(key);

    public static void Clear() => Stores.Preferences.Clear();

    /// <summary>Writes now instead of at the end of the frame.</summary>
    public static void Commit() => Stores.Preferences.Commit(isUrgent: true);

    private static T Read<T>(string key, T fallback) =>
        Stores.Preferences.TryGet(key, out T value) == LoadResult.Loaded ? value : fallback;
}
