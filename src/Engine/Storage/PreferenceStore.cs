namespace Engine;

/// <summary>
/// Small flags and options by key, written at the end of the frame. A key that is missing or holds another type reads as
/// the fallback. Safe from any thread.
/// </summary>
public static class PreferenceStore
{
    public const string FileName = "preferences.json";

    public static bool Has(string key) => Stores.Preferences.Has(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Stores.Preferences.Set(key, value);

    /// <exception cref="ArgumentException">The value is not finite.</exception>
    public static void SetFloat(string key, float value) => Stores.Preferences.Set(key, value);

    public static void SetString(string key, string value) => Stores.Preferences.Set(key, value);

    public static void Delete(string key) => Stores.Preferences.Delete(key);

    public static void DeleteAll() => Stores.Preferences.DeleteAll();

    /// <summary>Writes now instead of at the end of the frame.</summary>
    public static void Commit() => Stores.Preferences.Commit(isUrgent: true);

    private static T Get<T>(string key, T fallback) =>
        Stores.Preferences.TryGet(key, out T value) == LoadResult.Loaded ? value : fallback;
}
