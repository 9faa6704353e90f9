/// <summary>
/// Holds the two switches that SoundManager saves and loads; both start on.
/// </summary>
public class SoundSettings
{
    [Stored] public bool MusicOn = true;
    [Stored] public bool SfxOn = true;
}
