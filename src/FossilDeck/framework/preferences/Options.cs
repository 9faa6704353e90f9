/*
 * Passes named options straight through to SecurePrefs and holds no copy, so each read reflects
 * the store.
 */
namespace Orvel;

/// <summary>User options, kept as signed preferences.</summary>
public static class Options
{
    private const int Imperial = 1;

    /// <summary>
    /// Counts only while no validly signed "units" value is stored; 1 means imperial, any other
    /// number not.
    /// </summary>
    public static int defaultUnit;

    /// <summary>Raised after each write, on the writing thread.</summary>
    public static event Action? SettingsChanged;

    public static float SFX
    {
        get => GetOption("sfx", 1f);
        set => SetOption("sfx", value);
    }

    public static float Music
    {
        get => GetOption("music", 1f);
        set => SetOption("music", value);
    }

    public static bool UseImperial
    {
        get => GetOption("units", defaultUnit) == Imperial;
        set => SetOption("units", value ? Imperial : 0);
    }

    public static float GetOption(string name, float def) => SecurePrefs.GetFloat(name, def);

    /// <summary>
    /// The default's type picks the overload, and the stored bytes carry no type: 1f saved as a
    /// float reads here as 1065353216.
    /// </summary>
    public static int GetOption(string name, int def) => SecurePrefs.GetInt(name, def);

    public static void SetOption(string name, float value)
    {
        SecurePrefs.SetFloat(name, value);
        SettingsChanged?.Invoke();
    }

    public static void SetOption(string name, int value)
    {
        // Saved before the event, so a handler reading the option gets the new value.
        SecurePrefs.SetInt(name, value);
        SettingsChanged?.Invoke();
    }
}
