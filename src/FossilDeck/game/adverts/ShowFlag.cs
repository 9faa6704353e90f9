/// <summary>
/// The preference "Show": set by a screen that has just seen to the adverts of a change of screen, so that the menu does
/// not ask for them a second time.
/// </summary>
public static class ShowFlag
{
    private const string Key = "Show";

    public static bool IsSet
    {
        get => PreferenceStore.ReadWhole(Key) != 0;
        set => PreferenceStore.Write(Key, value ? 1 : 0);
    }
}
